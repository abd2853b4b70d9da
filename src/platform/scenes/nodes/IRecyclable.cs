namespace Kestrelvane.Duskwarden.Platform;

/// <summary>
/// A component that puts back what its constructor makes for each instance and the engine cannot renew, which lets templates
/// reuse its destroyed copies. When it is called, every other field of its class is already as a new instance has it.
/// </summary>
public interface IRecyclable
{
    void Recycle();
}
