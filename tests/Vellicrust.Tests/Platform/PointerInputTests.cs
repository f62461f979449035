/*
 * Sends simulated clicks, drags and wheel turns through a TestHost and checks which interface
 * object answers. Scene sets up a screen with a stretched root, and MakeButton and MakeList fill
 * it with buttons that write their names to a shared click list. The tests cover overlapping
 * targets, canvas groups, masks, the drag threshold and a scrolling list. Targets are named, but
 * the pointer goes to the place where the named object lies, so something on top of it can take
 * the event.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tests.Platform;

public class PointerInputTests
{
    private static (TestHost host, GameObject root) Scene()
    {
        var host = new TestHost(540, 960);
        var root = new GameObject("root");
        root.rectTransform.Stretch();
        return (host, root);
    }

    /// <summary>
    /// Buttons given the same position overlap fully, and the one made later lies on top. The white
    /// image gives the button an area that the pointer can hit.
    /// </summary>
    private static Button MakeButton(GameObject parent, string name, Vector2 position, List<string> clicks)
    {
        GameObject go = UIFactory.CreateAt(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(300f, 150f));
        UIFactory.AddImage(go, Color.white);
        Button button = go.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_reaches_the_top_most_target_or_the_handler_above_it()
    {
        (TestHost host, GameObject root) = Scene();
        var clicks = new List<string>();
        Button lower = MakeButton(root, "lower", Vector2.Zero, clicks);
        Button upper = MakeButton(root, "upper", Vector2.Zero, clicks);
        // A label over the button without its own handler passes the click to the button.
        GameObject label = UIFactory.CreateStretched(upper.gameObject, "label");
        UIFactory.AddText(label, "Go", 44f, Color.white).raycastTarget = true;

        // The host aims at the middle of lower and returns what was really hit, the label. The
        // click then climbs from the label to upper, its nearest parent with a handler.
        Assert.Same(label, host.Click("lower"));
        Assert.Equal(["upper"], clicks);

        upper.gameObject.SetActive(false);
        host.Click("lower");
        Assert.Equal(["upper", "lower"], clicks);

        // A button that is not interactable keeps its place on screen but ignores the click, so
        // the count stays at two.
        lower.interactable = false;
        host.Click("lower");
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Groups_that_let_the_pointer_through_and_masks_limit_what_is_hit()
    {
        (TestHost host, GameObject root) = Scene();
        var clicks = new List<string>();
        MakeButton(root, "under", Vector2.Zero, clicks);
        GameObject overlay = UIFactory.CreateStretched(root, "overlay");
        UIFactory.AddImage(overlay, new Color(0f, 0f, 0f, 0.5f));
        CanvasGroup group = overlay.AddComponent<CanvasGroup>();

        // The overlay has no click handler, yet its image still catches the pointer and keeps it
        // from the button beneath. Turning off blocksRaycasts lets it through.
        host.Click("under");
        Assert.Empty(clicks);
        group.blocksRaycasts = false;
        host.Click("under");
        Assert.Equal(["under"], clicks);

        // A button pushed outside its masked parent cannot be hit where it is clipped away.
        GameObject window = UIFactory.CreateAt(root, "window", new Vector2(0.5f, 0.5f), new Vector2(0f, 600f), new Vector2(200f, 200f));
        window.AddComponent<Mask>();
        UIFactory.AddImage(window, Color.white).raycastTarget = false;
        // The window spans 500 to 700 units above the centre. The button sits 300 below the
        // window's middle, at 225 to 375, so the mask hides it completely.
        MakeButton(window, "clipped", new Vector2(0f, -300f), clicks);
        host.Click("clipped");
        Assert.Equal(["under"], clicks);
    }

    private sealed class Log : Behaviour, Vellicrust.Platform.Events.IBeginDragHandler, Vellicrust.Platform.Events.IDragHandler,
        Vellicrust.Platform.Events.IEndDragHandler, Vellicrust.Platform.Events.IPointerClickHandler
    {
        public readonly List<string> events = new();
        public void OnBeginDrag(Vellicrust.Platform.Events.PointerEventData e) => events.Add("begin");
        public void OnDrag(Vellicrust.Platform.Events.PointerEventData e) => events.Add("drag");
        public void OnEndDrag(Vellicrust.Platform.Events.PointerEventData e) => events.Add("end");
        public void OnPointerClick(Vellicrust.Platform.Events.PointerEventData e) => events.Add("click");
    }

    [Fact]
    public void Dragging_past_the_threshold_sends_drag_events()
    {
        (TestHost host, GameObject root) = Scene();
        GameObject pad = UIFactory.CreateAt(root, "pad", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        UIFactory.AddImage(pad, Color.white);
        Log log = pad.AddComponent<Log>();

        // A movement of 8 stays below the drag threshold, so the press counts as a plain click and
        // sends no drag events.
        host.Drag("pad", new Vector2(0f, 8f));
        Assert.Equal(["click"], log.events);

        log.events.Clear();
        // Four steps give four drag events, with the begin event sent before the first of them.
        host.Drag("pad", new Vector2(0f, 200f), steps: 4);
        // The press began and ended on the dragged object itself, so it still counts as a click, sent before the drag ends.
        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "click", "end"], log.events);
    }

    /// <summary>
    /// Ten rows spaced 300 apart fill a content height of 3000 behind a view of 1000, which leaves
    /// 2000 units to scroll. The content hangs from its top edge, so its Y is 0 at the top of the
    /// list and 2000 at the bottom.
    /// </summary>
    private static ScrollRect MakeList(GameObject root, out GameObject firstRow, List<string> clicks)
    {
        GameObject view = UIFactory.CreateAt(root, "list", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 1000f));
        UIFactory.AddImage(view, Color.black);
        view.AddComponent<Mask>();
        GameObject content = UIFactory.Create(view, "content", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero,
            new Vector2(0f, 3000f), new Vector2(0.5f, 1f));
        firstRow = null!;
        for (int i = 0; i < 10; i++)
        {
            GameObject row = UIFactory.Create(content, "row" + i, new Vector2(0f, 1f), new Vector2(1f, 1f),
                new Vector2(0f, -150f - 300f * i), new Vector2(-40f, 280f));
            UIFactory.AddImage(row, Color.white);
            string name = row.name;
            row.AddComponent<Button>().onClick.AddListener(() => clicks.Add(name));
            if (i == 0) firstRow = row;
        }
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.content = content.rectTransform;
        return scroll;
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_stays_within_its_ends_and_buttons_in_it_still_click()
    {
        (TestHost host, GameObject root) = Scene();
        var clicks = new List<string>();
        ScrollRect scroll = MakeList(root, out _, clicks);
        host.Step();
        // The normalized position runs from 1 at the top to 0 at the bottom, opposite to the
        // content's Y.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        host.Click("row0");
        Assert.Equal(["row0"], clicks);

        // Dragging up over a button scrolls the list and does not press the button.
        host.Drag("row1", new Vector2(0f, 500f));
        Assert.Equal(["row0"], clicks);
        float afterDrag = scroll.content!.anchoredPosition.Y;
        Assert.InRange(afterDrag, 400f, 600f);
        // Five seconds let the glide after the release die out. It may carry the list further the
        // same way but not back, and the velocity must end at exactly zero.
        host.RunFor(5.0);
        Assert.True(scroll.content.anchoredPosition.Y >= afterDrag);
        Assert.Equal(Vector2.Zero, scroll.velocity);

        // The wheel turned towards the player scrolls down, never past the bottom end.
        for (int i = 0; i < 40; i++) host.Wheel("list", -1f);
        Assert.Equal(2000f, scroll.content.anchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        scroll.verticalNormalizedPosition = 0.5f;
        // Halfway is half of the 2000 units of travel.
        Assert.Equal(1000f, scroll.content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_list_pulled_past_its_top_springs_back()
    {
        (TestHost host, GameObject root) = Scene();
        ScrollRect scroll = MakeList(root, out _, new List<string>());
        // The list already stands at its top, so pulling down moves the content to a negative Y.
        // It may overshoot while held, and returns to 0 once released.
        host.Drag("row0", new Vector2(0f, -400f));
        Assert.True(scroll.content!.anchoredPosition.Y < -10f);
        host.RunFor(1.5);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 0);
    }
}
