using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>
/// The object idle pooled items are parked under. It is kept across scenes, so pooled items outlive the
/// screens that showed them. The asset registry puts its own object here when it wakes; until then (and in
/// tests) an inactive root named "ItemPool" is made on first use.
/// </summary>
public static class PoolParking
{
    [ThreadStatic] private static GameObject? parking;

    /// <summary>Where idle items go; set by the asset registry to its own object.</summary>
    public static GameObject holder
    {
        get
        {
            if (!GameObject.Exists(parking) || parking!.world != World.Current)
            {
                parking = new GameObject("ItemPool");
                parking.SetActive(false);
                GameObject.DontDestroyOnLoad(parking);
            }
            return parking;
        }
        set => parking = value;
    }
}
