namespace Kestrelvane.Duskwarden.UI;

/// <summary>
/// While a fallen hero lies out of sight, an arrow in his colour stands at the edge of the screen and points the way to him, so that
/// his partner can go and stand by him before his time runs out. It runs after the camera has moved, as the overlay does.
/// </summary>
[RunOrder(500)]
public sealed class FallenHeroPointer : Component
{
    // The arrow keeps clear of the counters and the bar at the top and of the buttons in the bottom corners, in parts of the view.
    private const float k_Top = 0.84f;
    private const float k_Bottom = 0.2f;
    private const float k_Side = 0.05f;

    // The hero counts as in sight while his body is this far inside the view.
    private const float k_SeenInside = 0.02f;
    private const float k_BodyHeight = 1;
    private const float k_PulsePerSecond = 1.2f;
    private const float k_PulseGrowth = 0.2f;

    /// <summary>The arrows for the left and the right hero; their art points down.</summary>
    public Image Left = null!;
    public Image Right = null!;

    public static bool IsInSight(Vector2 viewportPoint) =>
        viewportPoint is { X: > k_SeenInside and < 1 - k_SeenInside, Y: > k_SeenInside and < 1 - k_SeenInside };

    /// <summary>Where on the edge of the free part of the view an arrow stands that points from its middle toward the point.</summary>
    public static Vector2 EdgePoint(Vector2 viewportPoint, float aspect)
    {
        var middle = new Vector2(0.5f, (k_Top + k_Bottom) / 2);
        var direction = (viewportPoint - middle) * new Vector2(aspect, 1);
        var reach = new Vector2((0.5f - k_Side) * aspect, (k_Top - k_Bottom) / 2);
        var scale = MathF.Min(
            direction.X == 0 ? float.MaxValue : reach.X / MathF.Abs(direction.X),
            direction.Y == 0 ? float.MaxValue : reach.Y / MathF.Abs(direction.Y));
        return middle + (direction * scale / new Vector2(aspect, 1));
    }

    protected override void OnFirstFrame()
    {
        var controller = MissionScene.Instance.HeroesController;
        Left.Color = controller.GetColor(HeroSide.Left);
        Right.Color = controller.GetColor(HeroSide.Right);
        Hide();
    }

    protected override void OnAfterFrame()
    {
        var heroes = MissionScene.Instance.HeroManager;
        if (Camera.Main is not { } camera || MissionScene.Instance.Paused)
        {
            Hide();
            return;
        }

        Point(Left, heroes.GetHeroHealth(HeroSide.Left), camera);
        Point(Right, heroes.GetHeroHealth(HeroSide.Right), camera);
    }

    private void Hide()
    {
        Left.Node.SetActive(false);
        Right.Node.SetActive(false);
    }

    private void Point(Image arrow, Health? hero, Camera camera)
    {
        var place = hero is { IsDead: true } ? camera.WorldToViewport(hero.Node.Position + new Vector2(0, k_BodyHeight)) : (Vector2?)null;
        var shown = place is { } seen && !IsInSight(seen);
        arrow.Node.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var aspect = camera.Aspect;
        var edge = EdgePoint(place!.Value, aspect);
        UiRect.Of(arrow.Node).AnchorAt(edge);
        var direction = (place.Value - edge) * new Vector2(aspect, 1);
        arrow.Node.LookDir2D(direction, addedAngle: 180);
        var wave = (1 - MathF.Cos(Time.Now * k_PulsePerSecond * MathF.Tau)) / 2;
        arrow.Node.LocalScale = Vector2.One * (1 + (k_PulseGrowth * wave));
    }
}
