using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// The moment around a popup that announces something new: gold rays that burst out behind the box and keep
/// turning slowly, sparkles thrown outwards, and the new thing's picture popping up large above the box. Built
/// once per popup and reused; playing it allocates nothing.
/// </summary>
public sealed class CelebrationBurst : Behaviour
{
    public const int RAYS = 12;
    public const int SPARKLES = 10;
    public const float GROW_SECONDS = 0.45f;
    public const float SPARKLE_SECONDS = 1.1f;
    private const float RAY_LENGTH = 1500f;
    private const float TURN_DEGREES_PER_SECOND = 14f;
    private const float SPARKLE_REACH = 620f;

    // Nearly opaque, so the rays lie wholly over the dimmed screen: through a faint ray its texts and their dark
    // outlines would show and seem to cut into it.
    private static readonly Color RAY = new(0.62f, 0.5f, 0.2f, 0.9f);
    private static readonly Color GLOW = new(1f, 0.9f, 0.5f, 0.35f);
    private static readonly Color[] SPARKLE_COLORS =
        [UiPalette.GOLD, new(1f, 0.27f, 0.27f), new(0.27f, 0.64f, 1f), new(0.15f, 0.97f, 0.33f), new(0.92f, 0.33f, 1f)];

    private RectTransform rays = null!;
    private RectTransform glow = null!;
    private readonly RectTransform[] sparkles = new RectTransform[SPARKLES];
    private readonly Image[] sparkleImages = new Image[SPARKLES];
    /// <summary>The new thing's picture, on a card above the box; the card is hidden when there is none to show.</summary>
    public Image hero { get; private set; } = null!;
    private RectTransform heroCard = null!;
    private float elapsed;
    private static readonly Vector2 HERO = new(440f, 334f);

    public bool playing => gameObject.activeSelf;

    public bool showsPicture => heroCard.gameObject.activeSelf;

    /// <summary>
    /// The burst behind the popup's box (<paramref name="box"/>, a child of <paramref name="overlay"/>) and the picture
    /// above it, centred <paramref name="heroY"/> above the box's centre. Hidden until played.
    /// </summary>
    public static CelebrationBurst Build(GameObject overlay, GameObject box, float heroY)
    {
        GameObject root = PopupLook.Place(overlay, "Celebration", Vector2.Zero, new Vector2(RAY_LENGTH, RAY_LENGTH));
        root.SetParent(overlay, box.siblingIndex);
        CelebrationBurst burst = root.AddComponent<CelebrationBurst>();
        burst.glow = Flat(root, "Glow", Vector2.Zero, new Vector2(1000f, 1000f), GLOW, 500f).rectTransform;
        burst.rays = PopupLook.Place(root, "Rays", Vector2.Zero, new Vector2(RAY_LENGTH, RAY_LENGTH)).rectTransform;
        for (int i = 0; i < RAYS; i++)
        {
            // Each ray is a long thin bar through the centre, so twelve bars make twenty-four spokes.
            GameObject ray = Flat(burst.rays.gameObject, "Ray", Vector2.Zero, new Vector2(RAY_LENGTH, 36f + (i % 2) * 28f), RAY, 18f);
            ray.rectTransform.localRotationZ = i * (180f / RAYS);
        }
        for (int i = 0; i < SPARKLES; i++)
        {
            GameObject sparkle = Flat(root, "Sparkle", Vector2.Zero, new Vector2(36f, 36f), SPARKLE_COLORS[i % SPARKLE_COLORS.Length], 6f);
            burst.sparkles[i] = sparkle.rectTransform;
            burst.sparkleImages[i] = sparkle.GetComponent<Image>()!;
        }
        // The picture stands on a framed card above the box, drawn after it.
        GameObject card = Flat(overlay, "CelebrationPicture", new Vector2(0f, heroY), HERO + new Vector2(28f), PopupLook.OUTLINE, 28f);
        GameObject face = Flat(card, "Card", Vector2.Zero, HERO + new Vector2(12f), UiPalette.GOLD, 20f);
        GameObject picture = PopupLook.Place(face, "Picture", Vector2.Zero, HERO);
        burst.hero = UIFactory.AddImage(picture, Color.white, 14f);
        burst.hero.preserveAspect = true;
        burst.hero.raycastTarget = false;
        burst.heroCard = card.rectTransform;
        card.SetActive(false);
        root.SetActive(false);
        return burst;
    }

    private static GameObject Flat(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float corner)
    {
        GameObject shape = PopupLook.Rounded(parent, name, centre, size, color, corner);
        shape.GetComponent<Image>()!.raycastTarget = false;
        return shape;
    }

    /// <summary>Starts the burst; with a picture, it pops up large above the box.</summary>
    public void Play(Sprite? picture)
    {
        elapsed = 0f;
        gameObject.SetActive(true);
        if (picture is not null) hero.sprite = picture;
        heroCard.gameObject.SetActive(picture is not null);
        Animate();
    }

    public void Stop()
    {
        gameObject.SetActive(false);
        heroCard.gameObject.SetActive(false);
    }

    public override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        Animate();
    }

    private void Animate()
    {
        float grow = EaseOutBack(Math.Min(1f, elapsed / GROW_SECONDS));
        rays.localScale = new Vector3(grow, grow, 1f);
        rays.localRotationZ = elapsed * TURN_DEGREES_PER_SECOND;
        float pulse = 1f + 0.06f * MathF.Sin(elapsed * 3f);
        glow.localScale = new Vector3(grow * pulse, grow * pulse, 1f);
        heroCard.localScale = new Vector3(grow, grow, 1f);

        float thrown = Math.Min(1f, elapsed / SPARKLE_SECONDS);
        float reach = SPARKLE_REACH * (1f - (1f - thrown) * (1f - thrown));
        for (int i = 0; i < SPARKLES; i++)
        {
            float angle = i * (MathF.PI * 2f / SPARKLES) + 0.3f;
            float distance = reach * (0.7f + 0.3f * (i % 3) / 2f);
            sparkles[i].anchoredPosition = new Vector2(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance);
            sparkles[i].localRotationZ = 45f + elapsed * 180f;
            sparkleImages[i].color = sparkleImages[i].color.WithAlpha(1f - thrown);
        }
    }

    /// <summary>Overshoots a little past 1 and settles, as a pop does.</summary>
    private static float EaseOutBack(float t)
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }
}
