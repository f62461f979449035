using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// The moment a trip's rewards are collected: the pictures of the rewards in sight fly from the results popup to
/// the readouts that count them (tokens to their class's pill, souvenirs to the souvenirs found; gems, which this
/// screen does not count, up towards the top bar), one after another, and each readout pops as its reward lands.
/// Its pictures are made once with the screen; a flight allocates nothing.
/// </summary>
public sealed class RewardFlight : Behaviour
{
    public const int MAX_FLYERS = 8;
    public const float FLIGHT_SECONDS = 0.6f;
    public const float STAGGER_SECONDS = 0.08f;
    public const float POP_SECONDS = 0.3f;
    private const float ICON_SIZE = 150f;
    private const float ARC_HEIGHT = 220f;

    private readonly Image[] flyers = new Image[MAX_FLYERS];
    private readonly Vector2[] from = new Vector2[MAX_FLYERS], to = new Vector2[MAX_FLYERS];
    private readonly RectTransform?[] landsOn = new RectTransform?[MAX_FLYERS];
    private readonly float[] startsAt = new float[MAX_FLYERS];
    private readonly bool[] landed = new bool[MAX_FLYERS];
    private int count;
    private float elapsed;

    /// <summary>Where each reward lands: its readout on the screen, or none for the top of the screen.</summary>
    public Func<int, RectTransform?>? readoutOf;
    /// <summary>Told of each readout as the first reward flying to it lands, and once when the flight is over.</summary>
    public Action<RectTransform>? onLanded;
    public Action? onDone;

    public bool flying => gameObject.activeSelf;

    /// <summary>A hidden layer over the whole of the parent (drawn over what was made before it), taking no taps.</summary>
    public static RewardFlight Build(GameObject parent)
    {
        GameObject layer = UIFactory.CreateStretched(parent, "RewardFlight");
        layer.AddComponent<CanvasGroup>().blocksRaycasts = false;
        RewardFlight flight = layer.AddComponent<RewardFlight>();
        for (int i = 0; i < MAX_FLYERS; i++)
        {
            GameObject flyer = PopupLook.Place(layer, "Flyer", Vector2.Zero, new Vector2(ICON_SIZE, ICON_SIZE));
            Image picture = UIFactory.AddImage(flyer, Color.white, 0f);
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            flight.flyers[i] = picture;
            flyer.SetActive(false);
        }
        layer.SetActive(false);
        return flight;
    }

    /// <summary>Sends off the rewards whose rows show in the popup's list.</summary>
    public void Launch(QuestResultsPopup popup)
    {
        EndPops();
        count = 0;
        elapsed = 0f;
        if (popup.resultsSection is null || popup.scrollRect?.viewport is not { } viewport) return;
        Rect seen = viewport.GetObjectRectBounds();
        Rect screen = rectTransform.GetObjectRectBounds();
        foreach (var item in popup.resultsSection.formItems)
        {
            if (count == MAX_FLYERS) break;
            if (item is not QuestLootMenuItem { lootIcon: { } icon } row || !row.gameObject.activeInHierarchy) continue;
            Rect bounds = icon.rectTransform.GetObjectRectBounds();
            if (!bounds.Overlaps(seen)) continue;
            RectTransform? readout = readoutOf?.Invoke(row.lootID);
            Vector2 target = readout is not null ? readout.GetObjectRectBounds().center : new Vector2(screen.xMax - 120f, screen.yMax + ICON_SIZE);
            if (!rectTransform.CanvasToLocal(bounds.center, out from[count]) || !rectTransform.CanvasToLocal(target, out to[count])) continue;
            flyers[count].sprite = icon.sprite;
            landsOn[count] = readout;
            landed[count] = false;
            startsAt[count] = count * STAGGER_SECONDS;
            count++;
        }
        if (count == 0)
        {
            onDone?.Invoke();
            return;
        }
        gameObject.SetActive(true);
        Animate();
    }

    public override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        Animate();
    }

    private void Animate()
    {
        bool busy = false;
        for (int i = 0; i < count; i++)
        {
            float t = (elapsed - startsAt[i]) / FLIGHT_SECONDS;
            GameObject flyer = flyers[i].gameObject;
            flyer.SetActive(t is >= 0f and < 1f);
            if (t < 1f)
            {
                busy = true;
                if (t < 0f) continue;
                // Eased along a bow that rises over the straight way, shrinking as it goes.
                float u = t * t * (3f - 2f * t);
                Vector2 place = Vector2.Lerp(from[i], to[i], u) + new Vector2(0f, ARC_HEIGHT * 4f * u * (1f - u));
                flyer.rectTransform.anchoredPosition = place;
                float size = 1f - 0.55f * u;
                flyer.rectTransform.localScale = new Vector3(size, size, 1f);
                continue;
            }
            // Landed: the readout grows at once and settles back.
            float p = (t - 1f) * FLIGHT_SECONDS / POP_SECONDS;
            if (landsOn[i] is not { exists: true } readout) continue;
            if (!landed[i])
            {
                landed[i] = true;
                onLanded?.Invoke(readout);
            }
            if (p < 1f)
            {
                busy = true;
                float grow = 1f + 0.25f * (1f - p) * (1f - p);
                readout.localScale = new Vector3(grow, grow, 1f);
            }
            else readout.localScale = Vector3.One;
        }
        if (!busy)
        {
            EndPops();
            gameObject.SetActive(false);
            onDone?.Invoke();
        }
    }

    // Every readout back at rest, whatever flight was under way.
    private void EndPops()
    {
        for (int i = 0; i < count; i++)
        {
            if (landsOn[i] is { exists: true } readout) readout.localScale = Vector3.One;
            flyers[i].gameObject.SetActive(false);
        }
    }
}
