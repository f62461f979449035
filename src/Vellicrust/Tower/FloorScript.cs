using System.Numerics;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tower;

/// <summary>One built floor of the tower: its shop picture, name and number. Floors come from a pool and are reused.</summary>
public sealed class FloorScript : Behaviour, IPooledItem
{
    public const float START_Y = 1837f;
    public const float INTERVAL_Y = 934f;

    public static readonly ItemPool<FloorScript> POOL = new(Build, 1);

    public int floorID;
    public Text? nameText;
    public Text? floorNumberText;
    public Image? roomSprite;
    public CustomerScript? customer1, customer2, customer3;
    /// <summary>Fades the whole storey out of drawing while it is far off screen.</summary>
    public CanvasGroup? visibility;

    /// <summary>Where a storey sits in the tower: floor 1 at 1837, each next one 934 higher.</summary>
    public static Vector2 GetFloorPos(int floorID) => new(0f, START_Y + (floorID - 1) * INTERVAL_Y);

    public static void InitPool() => POOL.InitPool();

    public static FloorScript MakeInstance() => POOL.MakeInstance();

    public static FloorScript GetInstance() => POOL.GetInstance();

    public void HideUI() => POOL.HideUI(this);

    private static FloorScript Build()
    {
        GameObject storey = TowerLook.Storey("Floor");
        FloorScript floor = storey.AddComponent<FloorScript>();
        floor.visibility = storey.AddComponent<CanvasGroup>();
        floor.visibility.blocksRaycasts = true;
        floor.roomSprite = TowerLook.Picture(storey, FloorAssetsInUse().Get(1));
        floor.nameText = TowerLook.NameBoard(storey);
        GameObject crowd = TowerLook.Crowd(storey);
        floor.customer1 = CustomerLook.Build(crowd, "Customer1", inRoom: true);
        floor.customer2 = CustomerLook.Build(crowd, "Customer2", inRoom: true);
        floor.customer3 = CustomerLook.Build(crowd, "Customer3", inRoom: true);
        // After the customers, so one walking past the door never hides the floor's number.
        floor.floorNumberText = TowerLook.NumberPlate(storey);
        return floor;
    }

    public void OnCreate() { }

    public void SetFloorID(int floorID)
    {
        this.floorID = floorID;
        gameObject.name = "Floor" + floorID;
        rectTransform.localScale = Vector3.One;
        rectTransform.anchoredPosition = GetFloorPos(floorID);
        nameText!.text = FloorAssets.GetFloorName(floorID);
        floorNumberText!.text = "Floor #" + floorID;
        roomSprite!.sprite = FloorAssetsInUse().Get(floorID);
        customer1?.Create();
        customer2?.Create();
        customer3?.Create();
    }

    public void SetShown(bool shown)
    {
        if (visibility is not null) visibility.alpha = shown ? 1f : 0f;
    }

    public bool IsShown => visibility is null || visibility.alpha > 0f;

    public void MakeCustomersHappy()
    {
        customer1?.SetHappy(true);
        customer2?.SetHappy(true);
        customer3?.SetHappy(true);
    }

    /// <summary>Sends the floor back to the pool with its customers at rest.</summary>
    public void Release()
    {
        customer1?.Release();
        customer2?.Release();
        customer3?.Release();
        HideUI();
    }

    /// <summary>The asset registry's floor pictures, shared by every game.</summary>
    public static FloorAssets FloorAssetsInUse() => AssetManager.floorAssets;
}
