using System.Numerics;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tower;

/// <summary>
/// The stack of built floors with the floor under construction and the roof on top, scrolled up and down by
/// dragging, with the scroll views' coasting after a drag is let go, or by the mouse wheel. Floors are only ever
/// added, following the number of floors built.
/// </summary>
public sealed class TowerScript : Behaviour, IScrollHandler
{
    public const int TOWER_VISIBLE_MARGIN = 1400;
    public const int BASE_HEIGHT = 3000;
    public const float WIDTH = 1600f;
    /// <summary>Canvas units the tower moves per wheel notch: a quarter of a storey.</summary>
    public const float WHEEL_STEP = FloorScript.INTERVAL_Y / 4f;

    public UnderConstructionFloorScript? underConstructionFloor;
    public GameObject? roof;
    public CustomerScript? customer1, customer2, customer3, customer4, customer5;
    public readonly List<FloorScript> floors = new();

    public Vector2 origPos;
    public Vector2 curPos;
    public Vector2 beginPos;
    public Vector2 deltaPos;
    public int towerHeight = BASE_HEIGHT;

    /// <summary>How much of the tower's top stays in reach at the farthest scroll; the scene may set its own.</summary>
    public float visibleMargin = TOWER_VISIBLE_MARGIN;

    /// <summary>Coasting speed of the scroll offset, units per second; followed while dragging, spent after.</summary>
    public float velocity;

    private bool begun;
    private bool dragging;
    private float lastOffsetY;

    public override void Start() => Begin();

    /// <summary>Records the resting position and builds the floors; safe to call again.</summary>
    public void Begin()
    {
        if (begun) return;
        begun = true;
        Vector3 position = rectTransform.localPosition;
        origPos = new Vector2(position.X, position.Y);
        curPos = Vector2.Zero;
        deltaPos = Vector2.Zero;
        customer1?.Create();
        customer2?.Create();
        customer3?.Create();
        customer4?.Create();
        customer5?.Create();
        Refresh();
    }

    public void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        int wanted = state?.maxFloorIDUnlocked ?? 1;
        while (floors.Count < wanted)
        {
            FloorScript floor = FloorScript.GetInstance();
            // New floors go under the storey on top and the roof, so those are drawn over the floor below.
            floor.gameObject.SetParent(gameObject, Math.Min(floors.Count + 1, gameObject.childCount));
            floor.rectTransform.localScale = Vector3.One;
            floor.gameObject.SetActive(true);
            floor.SetFloorID(floors.Count + 1);
            floors.Add(floor);
        }
        underConstructionFloor?.Refresh();
        if (roof is not null) roof.rectTransform.anchoredPosition = FloorScript.GetFloorPos(floors.Count + 2);
        towerHeight = floors.Count * (int)FloorScript.INTERVAL_Y + BASE_HEIGHT;
        rectTransform.SetSize(WIDTH, towerHeight);
        UpdateFloorVisibility();
    }

    /// <summary>
    /// Floors more than a storey beyond the screen's edges are faded out entirely, so drawing skips them; their
    /// customers carry on walking all the same.
    /// </summary>
    public void UpdateFloorVisibility()
    {
        float halfScreen = rectTransform.parentSize.Y * 0.5f;
        float bottom = rectTransform.localPosition.Y;
        for (int i = 0; i < floors.Count; i++)
        {
            float centre = bottom + FloorScript.GetFloorPos(i + 1).Y;
            floors[i].SetShown(MathF.Abs(centre) < halfScreen + FloorScript.INTERVAL_Y);
        }
    }

    /// <summary>Every floor's customers and the tower's own five show a heart.</summary>
    public void MakeCustomersHappy()
    {
        for (int i = 0; i < floors.Count; i++) floors[i].MakeCustomersHappy();
        customer1?.SetHappy(true);
        customer2?.SetHappy(true);
        customer3?.SetHappy(true);
        customer4?.SetHappy(true);
        customer5?.SetHappy(true);
    }

    /// <summary>Hands the floors back to their pool, for the next home screen to reuse.</summary>
    public void ReleaseFloors()
    {
        for (int i = floors.Count - 1; i >= 0; i--)
            if (floors[i].exists) floors[i].Release();
        floors.Clear();
    }

    public void SetDragBeginPos(Vector2 pos)
    {
        beginPos.Y = pos.Y;
        dragging = true;
        velocity = 0f;
        lastOffsetY = Clamp(curPos.Y + beginPos.Y + deltaPos.Y);
        RefreshPos();
    }

    public void SetDragDeltaPos(Vector2 pos)
    {
        deltaPos.Y = pos.Y;
        RefreshPos();
    }

    public void RefreshPos()
    {
        Vector2 offset = curPos + beginPos + deltaPos;
        offset.Y = Clamp(offset.Y);
        Vector2 position = origPos + offset;
        rectTransform.localPosition = new Vector3(position.X, position.Y, 0f);
        UpdateFloorVisibility();
    }

    public void ResetCurPos()
    {
        dragging = false;
        curPos.Y = Clamp(curPos.Y + beginPos.Y + deltaPos.Y);
        beginPos.Y = 0f;
        deltaPos.Y = 0f;
        RefreshPos();
    }

    /// <summary>The scroll offset kept in [margin − height, 0], so the ground floor and the top both stay in reach.</summary>
    public float Clamp(float offsetY) => Math.Clamp(offsetY, MathF.Min(0f, visibleMargin - towerHeight), 0f);

    /// <summary>While dragged, the speed follows the finger; once let go, the tower coasts until it stops or meets an end.</summary>
    public override void Update(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        if (dragging)
        {
            float offsetY = Clamp(curPos.Y + beginPos.Y + deltaPos.Y);
            velocity = Inertia.Track(velocity, (offsetY - lastOffsetY) / deltaTime, deltaTime);
            lastOffsetY = offsetY;
            return;
        }
        if (velocity == 0f) return;
        float coasted = curPos.Y + velocity * deltaTime;
        curPos.Y = Clamp(coasted);
        velocity = curPos.Y != coasted ? 0f : Inertia.Coast(velocity, Inertia.DECELERATION_RATE, deltaTime);
        RefreshPos();
    }

    /// <summary>
    /// Below this speed, in units a second, the tower is all but still: a press then is a tap, not a catch.
    /// </summary>
    public const float CATCH_SPEED = 60f;

    /// <summary>Stops the coasting; true when the tower was moving fast enough for the press to be a catch.</summary>
    public bool StopCoasting()
    {
        bool moving = !dragging && MathF.Abs(velocity) >= CATCH_SPEED;
        if (!dragging) velocity = 0f;
        return moving;
    }

    /// <summary>The wheel turned away from the player shows the floors above: the tower moves down.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (dragging) return;
        velocity = 0f;
        curPos.Y = Clamp(curPos.Y - eventData.scrollDelta.Y * WHEEL_STEP);
        RefreshPos();
    }
}
