/*
 * Builds a timed commercial out of UI panels, runs it on one clock and reports a single outcome to
 * whoever opened it. Open creates the root, stores the callback and has Build assemble the card,
 * keeping references to the parts that move. From then on Update adds each frame's time to
 * elapsed, and Animate works out every pose from that value alone, so no animation state is
 * carried between frames. The close button and the countdown both finish through End, while
 * OnDestroy covers a teardown from elsewhere. All of them take the callback and clear it, so at
 * most one result is delivered.
 */
using System.Globalization;
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Desktop.Media;

/// <summary>
/// The sponsor break itself: a full-screen card above every scene with a little bakery commercial
/// (a bouncing cake among twinkling sparkles), a countdown ring and a close button. It reports Finished
/// when the countdown runs out, Skipped when closed early, and Failed if it is torn down before either.
/// </summary>
public sealed class SponsorBreakOverlay : Behaviour
{
    /// <summary>Seconds the commercial runs.</summary>
    public const float LENGTH = 5f;
    /// <summary>Above every scene and popup.</summary>
    public const int SORTING_ORDER = 30000;

    private const float APPEAR_SECONDS = 0.3f;
    /// <summary>
    /// Seconds from one landing to the next; Animate takes the absolute value of a sine, so each
    /// half wave is a full hop, highest at 0.35 s.
    /// </summary>
    private const float BOUNCE_PERIOD = 0.7f;
    private const float BOUNCE_HEIGHT = 140f;
    /// <summary>
    /// Height of the cake's lower edge at rest, in stage units. It equals the top of the counter
    /// panel (centre -340 plus half of 180), so moving one means moving the other.
    /// </summary>
    private const float CAKE_FLOOR = -250f;
    /// <summary>
    /// Sizes the track and the bar, places the badge beside them and scales the remaining time in
    /// Animate.
    /// </summary>
    private const float TIME_BAR_WIDTH = 560f;

    private static readonly Color BACKDROP = new(0.05f, 0.03f, 0.09f, 0.88f);
    private static readonly Color OUTLINE = new(0.16f, 0.09f, 0.12f);
    private static readonly Color CARD = new(1f, 0.94f, 0.86f);
    private static readonly Color SKY_TOP = new(0.45f, 0.74f, 1f);
    private static readonly Color SKY_BOTTOM = new(1f, 0.86f, 0.93f);
    private static readonly Color SPONGE = new(1f, 0.58f, 0.72f);
    private static readonly Color CREAM = new(1f, 0.98f, 0.94f);
    private static readonly Color CHERRY = new(0.9f, 0.1f, 0.22f);
    private static readonly Color FLAME = new(1f, 0.78f, 0.2f);
    private static readonly Color SPARKLE = new(1f, 0.96f, 0.55f);
    private static readonly Color ACCENT = new(1f, 0.42f, 0.6f);
    private static readonly Color INK = new(0.29f, 0.15f, 0.2f);
    /// <summary>The countdown's digits, made once so the running break allocates nothing.</summary>
    private static readonly string[] SECONDS_TEXTS = Enumerable.Range(0, (int)LENGTH + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly Color[] SPRINKLES = [new(0.27f, 0.64f, 1f), new(0.15f, 0.97f, 0.33f), new(1f, 0.85f, 0.2f), new(0.92f, 0.33f, 1f)];

    /// <summary>
    /// Null once a result has been handed out; End and OnDestroy both rely on that to stay silent a
    /// second time.
    /// </summary>
    private Action<RewardedVideoResult>? onResult;
    private float elapsed;
    private RectTransform card = null!;
    private RectTransform cake = null!;
    private RectTransform shadow = null!;
    private RectTransform flame = null!;
    private RectTransform timeBar = null!;
    private Text countdownText = null!;
    /// <summary>
    /// Each sparkle's image is kept beside its transform so that Animate need not look the
    /// component up every frame.
    /// </summary>
    private readonly List<(RectTransform rect, Image image, float phase)> sparkles = new();

    /// <summary>The button that ends the break early.</summary>
    public Button closeButton { get; private set; } = null!;

    public float secondsLeft => Math.Max(0f, LENGTH - elapsed);

    /// <summary>Builds the overlay as a root of the current world, kept across scene loads, and starts it.</summary>
    public static SponsorBreakOverlay Open(Action<RewardedVideoResult> onResult)
    {
        var root = new GameObject("SponsorBreak");
        root.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        GameObject.DontDestroyOnLoad(root);
        root.rectTransform.Stretch();
        // The backdrop takes every tap, so nothing under the break reacts while it runs.
        root.AddComponent<Image>().color = BACKDROP;
        var overlay = root.AddComponent<SponsorBreakOverlay>();
        // Set before Build, which wires up the close button that reports through it.
        overlay.onResult = onResult;
        overlay.Build(root);
        return overlay;
    }

    private void Build(GameObject root)
    {
        // Six units larger than the card on each side, with a corner radius larger by the same
        // six, which leaves an even rim around it.
        Panel(root, "CardOutline", new Vector2(0, 0), new Vector2(912, 1312), OUTLINE, 38);
        card = Panel(root, "Card", new Vector2(0, 0), new Vector2(900, 1300), CARD, 32).rectTransform;

        // Shifted left so that its right edge, at 300, stays clear of the close button, which
        // begins at 320.
        Label(card.gameObject, "Title", "A word from our sponsor", new Vector2(-40, 560), new Vector2(680, 110), 56, INK);
        var stage = Panel(card.gameObject, "Stage", new Vector2(0, 40), new Vector2(780, 860), Color.white, 32);
        var sky = stage.AddComponent<LinearGradient>();
        sky.startColor = SKY_TOP;
        sky.endColor = SKY_BOTTOM;
        Label(card.gameObject, "Slogan", "Baked fresh every morning, just for you!", new Vector2(0, -440), new Vector2(800, 80), 40, INK);
        Panel(stage, "Counter", new Vector2(0, -340), new Vector2(780, 180), new Color(0.78f, 0.52f, 0.34f), 0);
        shadow = Panel(stage, "CakeShadow", new Vector2(0, CAKE_FLOOR - 20), new Vector2(360, 40), new Color(0f, 0f, 0f, 0.25f), 20).rectTransform;
        BuildCake(stage);
        BuildSparkles(stage);
        var brand = Label(stage, "Brand", "Sugar & Sunshine Bakery", new Vector2(0, 340), new Vector2(720, 120), 64, Color.white);
        brand.outlineWidth = 6;

        // The time left: a bar that empties towards the left, beside a badge with the seconds.
        var track = Panel(card.gameObject, "TimeTrack", new Vector2(-60, -555), new Vector2(TIME_BAR_WIDTH, 28), new Color(0.29f, 0.15f, 0.2f, 0.18f), 14);
        timeBar = Panel(track, "TimeBar", new Vector2(-TIME_BAR_WIDTH / 2, 0), new Vector2(TIME_BAR_WIDTH, 28), ACCENT, 14).rectTransform;
        // Pivoting on the left edge, placed at the track's left end, makes a shrinking width pull
        // in only the right side.
        timeBar.pivot = new Vector2(0f, 0.5f);
        var badge = Panel(card.gameObject, "CountdownBadge", new Vector2(TIME_BAR_WIDTH / 2 + 10, -555), new Vector2(110, 110), ACCENT, 55);
        countdownText = Label(badge, "Countdown", SECONDS_TEXTS[^1], Vector2.Zero, new Vector2(110, 110), 56, Color.white);

        var close = Panel(card.gameObject, "CloseButton", new Vector2(380, 580), new Vector2(120, 120), OUTLINE, 60);
        // Panel turns raycasts off, so the button's own image has to turn them back on to receive
        // taps.
        close.GetComponent<Image>()!.raycastTarget = true;
        closeButton = close.AddComponent<Button>();
        closeButton.onClick.AddListener(() => End(RewardedVideoResult.Skipped));
        foreach (var angle in (float[])[45f, -45f])
        {
            var stroke = Panel(close, "Cross", Vector2.Zero, new Vector2(64, 12), CREAM, 6);
            stroke.rectTransform.localRotationZ = angle;
        }

        card.localScale = new Vector3(0.01f, 0.01f, 1f);
        // Poses everything for elapsed 0, so the overlay is laid out before the first Update.
        Animate();
    }

    private void BuildCake(GameObject stage)
    {
        var cakeObject = new GameObject("Cake", stage);
        cake = cakeObject.rectTransform;
        cake.sizeDelta = new Vector2(420, 400);
        // With the pivot at the bottom centre, the landing squash flattens the cake towards the
        // counter instead of around its middle.
        cake.pivot = new Vector2(0.5f, 0f);
        cake.anchoredPosition = new Vector2(0, CAKE_FLOOR);

        Panel(cakeObject, "Plate", new Vector2(0, -170), new Vector2(420, 34), CREAM, 17);
        Panel(cakeObject, "SpongeOutline", new Vector2(0, -60), new Vector2(352, 196), OUTLINE, 30);
        Panel(cakeObject, "Sponge", new Vector2(0, -60), new Vector2(340, 184), SPONGE, 24);
        for (var i = 0; i < 8; i++)
        {
            // Columns run from x -130 to 129 and rows cycle through y -80, -46 and -12, which
            // keeps all eight inside the sponge; the colours repeat after four.
            var sprinkle = Panel(cakeObject, "Sprinkle", new Vector2(-130 + i * 37, -80 + (i % 3) * 34), new Vector2(12, 30), SPRINKLES[i % SPRINKLES.Length], 6);
            sprinkle.rectTransform.localRotationZ = i % 2 == 0 ? 35f : -30f;
        }
        Panel(cakeObject, "Frosting", new Vector2(0, 40), new Vector2(372, 64), CREAM, 32);
        Panel(cakeObject, "Cherry", new Vector2(70, 92), new Vector2(60, 60), CHERRY, 30);
        Panel(cakeObject, "Candle", new Vector2(-40, 110), new Vector2(22, 84), new Color(0.45f, 0.75f, 1f), 8);
        flame = Panel(cakeObject, "Flame", new Vector2(-40, 172), new Vector2(28, 40), FLAME, 14).rectTransform;
    }

    private void BuildSparkles(GameObject stage)
    {
        // Round the cake and below the sponsor's name, never over it: the name's band runs from 280 up.
        Vector2[] spots = [new(-300, 215), new(-220, 60), new(-320, -120), new(290, 215), new(320, 80), new(230, -150), new(-330, -10), new(335, -40)];
        for (var i = 0; i < spots.Length; i++)
        {
            var sparkle = Panel(stage, "Sparkle", spots[i], new Vector2(34, 34), SPARKLE, 4);
            // Phases step by 0.9 radians, so neighbours in the list twinkle out of step.
            sparkles.Add((sparkle.rectTransform, sparkle.GetComponent<Image>()!, i * 0.9f));
        }
    }

    private static GameObject Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, float corner)
    {
        var panel = new GameObject(name, parent);
        panel.rectTransform.anchoredPosition = position;
        panel.rectTransform.sizeDelta = size;
        var image = panel.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = corner;
        // Decorations let taps through, so they cannot cover the close button; a panel meant to be
        // tapped must switch this back on.
        image.raycastTarget = false;
        return panel;
    }

    private static Text Label(GameObject parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = new GameObject(name, parent);
        label.rectTransform.anchoredPosition = position;
        label.rectTransform.sizeDelta = size;
        var text = label.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color;
        text.raycastTarget = false;
        text.shrinkToFit = true;
        return text;
    }

    public override void Update(float deltaTime)
    {
        elapsed += deltaTime;
        // Checked before animating, so the last frame only ends the break and Animate runs with
        // time still left.
        if (elapsed >= LENGTH)
        {
            End(RewardedVideoResult.Finished);
            return;
        }
        Animate();
    }

    private void Animate()
    {
        // The card pops in with a small overshoot.
        var appear = Math.Min(1f, elapsed / APPEAR_SECONDS);
        // Starts at 0, peaks at about 1.05 when appear is near 0.64 (roughly 0.19 s in) and
        // settles at exactly 1, where both powers vanish.
        var back = 1f + 2.2f * MathF.Pow(appear - 1f, 3) + 1.2f * MathF.Pow(appear - 1f, 2);
        var cardScale = Math.Max(0.01f, back);
        card.localScale = new Vector3(cardScale, cardScale, 1f);

        // The cake hops; it squashes as it lands and its shadow shrinks while it is up.
        var hop = MathF.Abs(MathF.Sin(MathF.PI * elapsed / BOUNCE_PERIOD));
        cake.anchoredPosition = new Vector2(0, CAKE_FLOOR + BOUNCE_HEIGHT * hop);
        // The sixth power confines the squash to the moment of contact: 0.14 at hop 0, but only
        // about 0.002 at hop 0.5.
        var squash = MathF.Pow(1f - hop, 6) * 0.14f;
        cake.localScale = new Vector3(1f + squash, 1f - squash, 1f);
        var shadowScale = 1f - 0.45f * hop;
        shadow.localScale = new Vector3(shadowScale, shadowScale, 1f);
        flame.localScale = new Vector3(1f, 0.85f + 0.2f * MathF.Abs(MathF.Sin(elapsed * 13f)), 1f);

        for (var i = 0; i < sparkles.Count; i++)
        {
            var (rect, image, phase) = sparkles[i];
            // Brings the sine into 0 to 1, giving a scale of 0.4 to 1.2 and an opacity of 0.25 to
            // 1.
            var twinkle = 0.5f + 0.5f * MathF.Sin(elapsed * 4.5f + phase);
            rect.localScale = new Vector3(0.4f + 0.8f * twinkle, 0.4f + 0.8f * twinkle, 1f);
            rect.localRotationZ = 45f + elapsed * 60f;
            image.color = SPARKLE.WithAlpha(0.25f + 0.75f * twinkle);
        }

        // Never narrower than its rounded ends, so the bar keeps its shape until it goes.
        var barWidth = TIME_BAR_WIDTH * secondsLeft / LENGTH;
        timeBar.sizeDelta = new Vector2(barWidth, 28);
        // With 560 units for 5 seconds, the bar falls below 28 and disappears for the last quarter
        // second.
        timeBar.gameObject.SetActive(barWidth >= 28);
        // Rounding up shows 5 at the start and 1 during the final second. The array ends at the
        // whole part of LENGTH, so a fractional length would index past it.
        countdownText.text = SECONDS_TEXTS[(int)MathF.Ceiling(secondsLeft)];
    }

    private void End(RewardedVideoResult result)
    {
        var callback = onResult;
        // Cleared before Destroy, so that the OnDestroy it leads to finds nothing to report and
        // does not add Failed to this result. A second call to End also passes no result on.
        onResult = null;
        GameObject.Destroy(gameObject);
        callback?.Invoke(result);
    }

    /// <summary>
    /// After End the callback is already null and this does nothing; it reports only when the
    /// object is destroyed by some other route.
    /// </summary>
    public override void OnDestroy()
    {
        // Torn down before it ended: the video did not play.
        var callback = onResult;
        onResult = null;
        callback?.Invoke(RewardedVideoResult.Failed);
    }
}
