using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// The small moment of a step forward: sparkles thrown out from a button and a number that pops (grows and
/// settles back). Built once where it is used and reused; playing it allocates nothing.
/// </summary>
public sealed class SparkBurst : Behaviour
{
    public const float SECONDS = 0.7f;
    /// <summary>How much larger the popped number starts than it rests.</summary>
    public const float POP = 0.45f;

    private static readonly Color[] COLORS =
        [UiPalette.GOLD, new(1f, 1f, 1f), new(0.63f, 1f, 0.33f), new(1f, 0.84f, 0.3f)];

    private RectTransform[] sparkles = [];
    private Image[] images = [];
    private float reach;
    private float elapsed;
    private RectTransform? popped;

    /// <summary>A hidden burst of that many sparkles reaching that far, drawn over the parent's other children.</summary>
    public static SparkBurst Build(GameObject parent, int count, float reach, float sparkleSize)
    {
        GameObject root = PopupLook.Place(parent, "SparkBurst", Vector2.Zero, new Vector2(2f * reach, 2f * reach));
        SparkBurst burst = root.AddComponent<SparkBurst>();
        burst.reach = reach;
        burst.sparkles = new RectTransform[count];
        burst.images = new Image[count];
        for (int i = 0; i < count; i++)
        {
            GameObject sparkle = PopupLook.Rounded(root, "Spark", Vector2.Zero, new Vector2(sparkleSize, sparkleSize), COLORS[i % COLORS.Length], sparkleSize * 0.2f);
            burst.images[i] = sparkle.GetComponent<Image>()!;
            burst.images[i].raycastTarget = false;
            burst.sparkles[i] = sparkle.rectTransform;
        }
        root.SetActive(false);
        return burst;
    }

    /// <summary>Bursts from the centre of <paramref name="at"/> and pops <paramref name="pop"/> when given.</summary>
    public void Play(RectTransform at, RectTransform? pop)
    {
        if (popped is not null && popped != pop && popped.exists) popped.localScale = Vector3.One;
        popped = pop;
        elapsed = 0f;
        gameObject.SetActive(true);
        gameObject.SetSiblingIndex(gameObject.parent!.childCount - 1);
        Rect bounds = at.GetObjectRectBounds();
        if (gameObject.parent!.rectTransform.CanvasToLocal(bounds.center, out Vector2 local)) rectTransform.anchoredPosition = local;
        Animate();
    }

    public override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed >= SECONDS)
        {
            if (popped is not null && popped.exists) popped.localScale = Vector3.One;
            popped = null;
            gameObject.SetActive(false);
            return;
        }
        Animate();
    }

    private void Animate()
    {
        float t = Math.Min(1f, elapsed / SECONDS);
        float thrown = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < sparkles.Length; i++)
        {
            float angle = i * (MathF.PI * 2f / sparkles.Length) + 0.4f;
            float distance = reach * thrown * (0.65f + 0.35f * (i % 3) / 2f);
            sparkles[i].anchoredPosition = new Vector2(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance);
            sparkles[i].localRotationZ = 45f + elapsed * 240f;
            float size = 1f - 0.5f * t;
            sparkles[i].localScale = new Vector3(size, size, 1f);
            images[i].color = images[i].color.WithAlpha(1f - t * t);
        }
        if (popped is null || !popped.exists) return;
        // Up at once, then back to rest with a small overshoot below, as a counter clicking over.
        float grow = 1f + POP * (1f - t) * (1f - t) * MathF.Cos(t * MathF.PI * 1.5f);
        popped.localScale = new Vector3(grow, grow, 1f);
    }
}
