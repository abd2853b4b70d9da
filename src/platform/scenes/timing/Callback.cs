namespace Kestrelvane.Duskwarden.Platform;

/// <summary>The calls that the engine makes on a component, each named as its method.</summary>
internal enum Callback
{
    OnCreate,
    OnActivate,
    OnFirstFrame,
    OnPhysicsStep,
    OnFrame,
    OnAnimate,
    OnAfterFrame,
    OnMoved,
    OnParentChanged,
    OnFocusChanged,
    OnQuit,
    OnDeactivate,
    OnDestroy,
}
