namespace Kestrelvane.Duskwarden.Core;

/// <summary>Names a pool in content. Two ids of the same name mean the same pool.</summary>
public sealed class PoolId : Asset;
