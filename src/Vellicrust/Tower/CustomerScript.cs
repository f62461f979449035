/*
 * Runs a customer as a loop of small steps, each of which sets up the next. Wander walks to a
 * random spot, GoIdle waits there and then picks another walk or the door, and FadeOut and
 * EnterRoom bring the customer back with a new look. Two drivers move the loop on: the tween's
 * completion callback ends walks and fades, and a single Invoke timer ends pauses, so whatever
 * interrupts the customer has to settle both. Hearts run beside the loop on their own counter in
 * Update.
 */
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tower;

/// <summary>
/// One customer of the bakery. Inside a floor it wanders the room, idles, now and then walks out through the
/// door and comes back looking like someone else; on the street it wanders twice as far and never leaves. Now
/// and then it shows a heart, and a tapped heart pays five taps' worth of cash.
/// </summary>
public sealed class CustomerScript : Behaviour
{
    /// <summary>
    /// CustomerAnimator compares these strings to choose its motion; a name it does not know gets
    /// the idle pose.
    /// </summary>
    public const string STATE_IDLE = "CustomerIdle";
    public const string STATE_WALKING = "CustomerWalking";
    public const string STATE_HAPPY = "CustomerHappy";

    public static readonly Vector2 ROOM_DOOR_POS = new(-415f, 0f);
    public const int ROOM_WIDTH = 500;
    /// <summary>Units walked per second.</summary>
    public const float WALK_SPEED = 30f;
    public const float FADE_DURATION = 0.5f;
    public const float HAPPY_PAUSE = 5f;
    public const int HEART_CHANCE = 50;
    /// <summary>
    /// GoIdle draws from 0 to 1000 and leaves at this value or above, so about one pause in five
    /// ends at the door.
    /// </summary>
    public const int EXIT_ROLL = 800;

    /// <summary>Hair offsets on the head, by style 1 … 6.</summary>
    private static readonly Vector2[] HAIR_OFFSETS = [new(-4f, 43f), new(-4f, 43f), new(8f, 11f), new(-4f, 43f), new(0f, 15f), new(0f, 38f)];

    /// <summary>
    /// One row for each hair style, in the same order as HAIR_OFFSETS. The rows differ in length,
    /// so a tint has to be drawn against its own row. A seventh style would need an entry in both
    /// tables and wider limits in Randomize and the two clamps.
    /// </summary>
    private static readonly Color[][] HAIR_PALETTES =
    [
        Hexes("FFFFFF", "AB5858", "49FF32", "FF569D"),
        Hexes("FFFFFF", "3EFF00", "00A3FF", "C6502A", "A64695", "C6FF00"),
        Hexes("FFFFFF", "C5FF00", "DC70FF", "00EDFF", "D26F3F", "FF3B77"),
        Hexes("FFFFFF", "FF5151", "00FFF5", "10FF00", "FFF800", "FF00DB", "FF000A", "8693FF"),
        Hexes("FFFFFF", "FF3B76", "3CFF34", "6B40FF", "A5FF00"),
        Hexes("FFFFFF", "B8FF34", "7B8071", "FF2509", "08FF0A", "0E81FF", "FF62DF"),
    ];

    /// <summary>
    /// Paired by index with BODY_TINTS: one roll picks both, so the tables must keep the same
    /// length and order. A draw of 7 becomes index 6, chest 008C31 over body 092011.
    /// </summary>
    private static readonly Color[] CHEST_TINTS = Hexes("800909", "733389", "B2A004", "096180", "805D09", "DD63E0",
        "008C31", "29335E", "5E3F29", "0E6A61", "717171", "3A5C52");
    private static readonly Color[] BODY_TINTS = Hexes("292929", "1A0F26", "1D1912", "292929", "292929", "292929",
        "092011", "1B1D1C", "0B0F0B", "0B0F0B", "272727", "272727");
    /// <summary>
    /// Paired by index with EYE_TINTS in the same way, five entries each.
    /// </summary>
    private static readonly Color[] SKIN_TINTS = Hexes("DECBA4", "A48C6F", "6F584B", "D4CE9B", "DECBA4");
    private static readonly Color[] EYE_TINTS = Hexes("006AFF", "535B66", "5E2C1B", "2F8E44", "63050E");

    /// <summary>
    /// Has to be set before Create, which already uses it through WalkRange to choose the starting
    /// place.
    /// </summary>
    public bool bInRoom = true;
    public Image? hair, eye1, eye2, wink1, wink2, hand1, hand2, head, chest, decoration, body;
    /// <summary>The second leg: the body picture is drawn twice, one leg each, so the legs can swing.</summary>
    public Image? body2;
    public GameObject? person, heartBubble;
    public CustomerAnimator? animator;
    public float counter;
    public float counterThreshold = 10f;
    public TweenHandler? tweenHandler;

    /// <summary>
    /// Null until Init has run, as is tweenHandler; the steps below use them without a check.
    /// Holding them here lets the loop reuse the same delegates.
    /// </summary>
    private Action? wander, goIdle, goToExit, fadeOut, enterRoom;

    // This game's random source, from which a customer's looks and walks are drawn.
    private ClockAndRandom clockAndRandom => world.context.Get<ClockAndRandom>();

    /// <summary>
    /// The reach to either side of the centre, not the full width: -500 to 500 in a room, -1000 to
    /// 1000 on the street.
    /// </summary>
    public float WalkRange => bInRoom ? ROOM_WIDTH : 2 * ROOM_WIDTH;

    public bool IsHeartShown => heartBubble is not null && heartBubble.activeSelf;

    /// <summary>The customer coming into being with its floor or the tower: a look, a place, a first wander.</summary>
    public void Create()
    {
        // Comes first because RandomizePos needs the tween and the wander delegate.
        Init();
        counter = 0f;
        counterThreshold = clockAndRandom.Randomize(6, 20);
        heartBubble?.SetActive(false);
        Randomize();
        RandomizePos();
    }

    public void Init()
    {
        // Makes repeated calls harmless, so each entry point can call Init without replacing a
        // tween that is under way.
        if (tweenHandler is not null) return;
        tweenHandler = new TweenHandler(gameObject) { ambient = true };
        wander = Wander;
        goIdle = GoIdle;
        goToExit = GoToExit;
        fadeOut = FadeOut;
        enterRoom = EnterRoom;
    }

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);

    public override void Update(float deltaTime)
    {
        MainThread? state = MainThread.Of(world);
        // The heart clock stands still during the tutorial and while a heart waits. As it was
        // zeroed when the heart appeared, the next roll comes at least ten seconds of running
        // clock after the heart is gone.
        if (state is null || state.bTutorialMode || IsHeartShown) return;
        counter += deltaTime;
        if (counter < counterThreshold) return;
        counter = 0f;
        counterThreshold = clockAndRandom.Randomize(10, 20);
        // About one roll in twenty shows a heart; a miss just waits out the new threshold.
        if (clockAndRandom.Randomize(0, 1000) < HEART_CHANCE) heartBubble?.SetActive(true);
    }

    /// <summary>
    /// The draws are made even when a picture is missing, so a look takes the same number of rolls
    /// from the game's shared random source whatever parts exist.
    /// </summary>
    public void Randomize()
    {
        int style = clockAndRandom.Randomize(1, 6);
        SetHairStyle(style);
        RandomizeHairColor(style);
        RandomizeShirtColor();
        RandomizeSkinColor();
    }

    public void SetHairStyle(int hairID)
    {
        if (hair is null) return;
        // Out-of-range styles go to the nearest end, 9 to 6 for example, which keeps the table
        // lookup below in bounds.
        int style = Math.Clamp(hairID, 1, 6);
        Sprite picture = AssetManager.Of(world)?.GetHair(style) ?? Art.ArtSprites.Of("hair" + style);
        hair.sprite = picture;
        RectTransform rt = hair.rectTransform;
        // The pictures differ in size, so the box is resized to each one before it is placed
        // relative to the head.
        rt.sizeDelta = new Vector2(picture.width, picture.height);
        Vector2 headCentre = head?.rectTransform.anchoredPosition ?? Vector2.Zero;
        rt.anchoredPosition = headCentre + HAIR_OFFSETS[style - 1];
    }

    public void RandomizeHairColor(int hairID)
    {
        Color[] palette = HAIR_PALETTES[Math.Clamp(hairID, 1, 6) - 1];
        Color tint = palette[clockAndRandom.Randomize(0, palette.Length - 1)];
        if (hair is not null) hair.color = tint;
    }

    public void RandomizeShirtColor()
    {
        bool decorated = clockAndRandom.Randomize(1, 3) == 2;
        if (decoration is not null)
        {
            decoration.gameObject.SetActive(decorated);
            if (decorated)
            {
                decoration.sprite = AssetManager.Of(world)?.decoration1 ?? decoration.sprite;
                decoration.color = Color.white;
            }
        }
        int chestID = clockAndRandom.Randomize(1, 3);
        if (chest is not null && AssetManager.Of(world) is { } assets) chest.sprite = assets.GetChest(chestID);
        else if (chest is not null) chest.sprite = Art.ArtSprites.Of("chest" + chestID);
        // The roll starts at 1, hence the step down to a zero-based index. Both legs take the same
        // tint, or the halves of the body would not match.
        int roll = clockAndRandom.Randomize(1, 12) - 1;
        if (chest is not null) chest.color = CHEST_TINTS[roll];
        if (body is not null) body.color = BODY_TINTS[roll];
        if (body2 is not null) body2.color = BODY_TINTS[roll];
    }

    public void RandomizeSkinColor()
    {
        int roll = clockAndRandom.Randomize(1, 5) - 1;
        Color skin = SKIN_TINTS[roll], eyes = EYE_TINTS[roll];
        if (head is not null) head.color = skin;
        if (hand1 is not null) hand1.color = skin;
        if (hand2 is not null) hand2.color = skin;
        if (eye1 is not null) eye1.color = eyes;
        if (eye2 is not null) eye2.color = eyes;
        if (wink1 is not null) wink1.color = eyes;
        if (wink2 is not null) wink2.color = eyes;
    }

    public void RandomizePos()
    {
        float x = clockAndRandom.Randomize(-WalkRange, WalkRange);
        gameObject.SetActive(true);
        TweenHandler tween = tweenHandler!;
        // Clears what an earlier walk may have left in the tween: its next step and a start delay
        // of up to 15 seconds.
        tween.onCompleteCallback = null;
        tween.delay = 0f;
        tween.SetAlpha(1f);
        tween.SetPos(x, 0f);
        Play(STATE_IDLE);
        Schedule(wander!, clockAndRandom.Randomize(0f, 5f));
    }

    public void Wander()
    {
        float range = WalkRange;
        WalkTo(clockAndRandom.Randomize(-range, range), goIdle!);
    }

    public void GoIdle()
    {
        Play(STATE_IDLE);
        // On the street the first test fails, so no exit roll is drawn and the next step is
        // another walk.
        bool leaving = bInRoom && clockAndRandom.Randomize(0, 1000) >= EXIT_ROLL;
        Schedule(leaving ? goToExit! : wander!, clockAndRandom.Randomize(5f, 20f));
    }

    public void GoToExit() => WalkTo(ROOM_DOOR_POS.X, fadeOut!);

    /// <summary>
    /// Reached when the walk to the door ends; once the customer is invisible, EnterRoom can change
    /// its look unseen.
    /// </summary>
    public void FadeOut()
    {
        TweenHandler tween = tweenHandler!;
        tween.SetTargetAlpha(0f, FADE_DURATION);
        tween.onCompleteCallback = enterRoom;
    }

    public void EnterRoom()
    {
        Init();
        Randomize();
        gameObject.SetActive(true);
        TweenHandler tween = tweenHandler!;
        // Dropped before the tween is repositioned, so the step that led here is not left attached
        // while the new entrance is set up.
        tween.onCompleteCallback = null;
        tween.SetPos(ROOM_DOOR_POS.X, ROOM_DOOR_POS.Y);
        tween.SetAlpha(0f);
        // The customer waits unseen at the door for up to five seconds, then fades in and wanders
        // off.
        tween.SetDelay(clockAndRandom.Randomize(0f, 5f));
        tween.SetTargetAlpha(1f, FADE_DURATION);
        tween.onCompleteCallback = wander;
        Play(STATE_IDLE);
    }

    /// <summary>Steps out of the room without walking, and comes back a while later.</summary>
    public void LeaveRoom()
    {
        // The return below needs the enterRoom delegate, which is null before Init.
        Init();
        gameObject.SetActive(false);
        tweenHandler!.Stop();
        Schedule(enterRoom!, clockAndRandom.Randomize(5f, 20f));
    }

    /// <summary>
    /// Only shows or hides the bubble; the happy animation is played separately by OnTapHeart.
    /// </summary>
    public void SetHappy(bool bHappy) => heartBubble?.SetActive(bHappy);

    public void OnTapHeart()
    {
        SetHappy(false);
        Play(STATE_HAPPY);
        MainThread state = MainThread.GetInstance(world);
        double coins = state.PayHeart();
        AssetManager.PlayGiggleSFX(world);
        TextDropScript drop = TextDropScript.GetInstance();
        drop.gameObject.SetParent(gameObject);
        drop.Init(0f, 500f, 0f, 700f, "<size=150%><color=" + RecipeData.HEX_COLOR_CASH + ">+$" + MathLibrary.formatLongCurrency(coins) +
            "</color>" + AssetManager.FONT_CASH + "</size>");
        // Stops where it stands and carries on after a moment of joy.
        Init();
        TweenHandler tween = tweenHandler!;
        // Read before the stop and written back after it, which pins the customer to the spot it
        // had reached.
        Vector3 here = tween.GetPos();
        tween.Stop();
        tween.SetPos(here.X, here.Y);
        // A heart tapped while its customer faded out at the door leaves the customer standing in full view.
        tween.SetAlpha(1f);
        // Also replaces a pending walk or exit that would cut the joy short. The five seconds
        // outlast the animator's hop of 1.6 seconds.
        Schedule(goIdle!, HAPPY_PAUSE);
    }

    /// <summary>Puts the customer away with its floor: no pending walk, no heart.</summary>
    public void Release()
    {
        // Both are needed: the timer could start another walk after the tween has stopped, and a
        // running tween would not end with the timer.
        CancelInvoke();
        tweenHandler?.Stop();
        heartBubble?.SetActive(false);
    }

    private void WalkTo(float targetX, Action onArrival)
    {
        TweenHandler tween = tweenHandler!;
        float x = tween.GetPos().X;
        // Unmirrored when heading left, flipped when heading right; a target equal to the current
        // place counts as right.
        if (person is not null) person.rectTransform.localScale = new Vector3(targetX < x ? 1f : -1f, 1f, 1f);
        tween.onCompleteCallback = null;
        tween.transition = TweenHandler.TRANSITION_LINEAR;
        tween.SetDelay(clockAndRandom.Randomize(0f, 15f));
        // Whole seconds only: 300 units take 10 seconds, while 100 units give 3.33, cut to 3, so
        // short walks run a little faster than WALK_SPEED. Less than 30 units gives a duration of
        // 0.
        tween.moveDuration = MathF.Truncate(MathF.Abs(targetX - x) / WALK_SPEED);
        tween.SetTargetPos(targetX, 0f);
        tween.onCompleteCallback = onArrival;
        // Set already during the start delay; the animator swings the legs only when the position
        // changes, so the customer waits standing.
        Play(STATE_WALKING);
    }

    private void Play(string state) => animator?.Play(state);

    private void Schedule(Action action, float seconds)
    {
        // Keeps one timer at most, so two steps of the loop cannot be waiting at the same time.
        CancelInvoke();
        Invoke(action, seconds);
    }

    private static Color[] Hexes(params string[] hexes) => Array.ConvertAll(hexes, MathLibrary.HexToColor);
}
