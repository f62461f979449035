using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>
/// The object the running game's idle pooled items are parked under. It is kept across scenes, so pooled
/// items outlive the screens that showed them. The asset registry puts its own object here when it wakes;
/// until then (and in tests) an inactive root named "ItemPool" is made on first use.
/// </summary>
public static class PoolParking
{
    /// <summary>Where idle items go; set by the asset registry to its own object.</summary>
    public static GameObject holder
    {
        get
        {
            ParkingSpot spot = World.Current.context.Get<ParkingSpot>();
            if (!GameObject.Exists(spot.holder))
            {
                spot.holder = new GameObject("ItemPool");
                spot.holder.SetActive(false);
                GameObject.DontDestroyOnLoad(spot.holder);
            }
            return spot.holder!;
        }
        set => World.Current.context.Get<ParkingSpot>().holder = value;
    }
}
