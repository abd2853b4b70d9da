namespace Kestrelvane.Duskwarden.UI;

/// <summary>Opens a web or mail address, and hides itself while none is set.</summary>
public sealed class WebButton : ButtonBase
{
    private const string k_MailSubject = "Duskwarden";

    public string Url = "";

    // Web addresses may hold an at sign too.
    private string Link => Url.Contains('@') && !Url.Contains("://") ? MailLink(Url) : Url;

    public static string EscapeURL(string url) => Uri.EscapeDataString(url);

    public static void OpenEmail(string email) => OnlineServices.Links.Open(MailLink(email));

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(OnlineServices.Links.CanOpen(Link));
    }

    protected override void OnClick() => OnlineServices.Links.Open(Link);

    private static string MailLink(string email) => $"mailto:{email}?subject={EscapeURL(k_MailSubject)}";
}
