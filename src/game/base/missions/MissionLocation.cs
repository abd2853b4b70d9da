namespace Kestrelvane.Duskwarden.Core;

/// <summary>The six operations and the three portals of the final boss. Records store these values.</summary>
public enum MissionLocation
{
    Czechia_FoFo = 0,
    England_HaWa = 1,
    Japan_UrMa = 2,
    Egypt_TofK = 3,
    Antarctica_CoSt = 4,
    UnitedStates_Ar51 = 5,
    Australia_AnDi_01 = 6,
    Nepal_AnDi_02 = 7,
    BermudaTriangle_AnDi_03 = 8,
}
