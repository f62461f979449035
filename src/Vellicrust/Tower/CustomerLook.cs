/*
 * Assembles the object tree of one customer and wires it to the components that run it. Root,
 * person and upper body are nested, so moving one carries what hangs below it: the animator hops
 * the person, bobs the upper body and swings the legs, and none of that moves the root.
 * CustomerScript receives the pictures and the heart bubble, CustomerAnimator the rectangles it
 * moves. The animator's Rest call has to follow the placing of the parts, because it records their
 * positions as the resting pose.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tower;

/// <summary>
/// Builds a customer from the registry's white and grey parts: two legs, a shirt with an optional bow, a head
/// with eyes, winks and hair, two hands, and the heart bubble above. The feet stand on the object's origin and
/// the figure faces left until mirrored.
/// </summary>
public static class CustomerLook
{
    /// <summary>
    /// Matches the parts: the upper body starts 100 above the feet and is 220 tall.
    /// </summary>
    public const float HEIGHT = 320f;
    public const float WIDTH = 150f;
    /// <summary>
    /// Measured from the bottom centre of the upper body, so the head's middle is 100 + 145 = 245
    /// above the feet. The hair shares this point and has to move with the head.
    /// </summary>
    public static readonly Vector2 HEAD_CENTRE = new(0f, 145f);


    public static CustomerScript Build(GameObject parent, string name, bool inRoom)
    {
        var root = new GameObject(name, parent);
        RectTransform rt = root.rectTransform;
        rt.sizeDelta = new Vector2(WIDTH, HEIGHT);
        rt.pivot = new Vector2(0.5f, 0f);
        root.AddComponent<CanvasGroup>();
        CustomerScript customer = root.AddComponent<CustomerScript>();
        customer.bInRoom = inRoom;

        // The animator overwrites this position with (0, hop) and records no rest for it, so the
        // person has to rest at zero.
        GameObject person = Part(root, "Person", Vector2.Zero, new Vector2(WIDTH, HEIGHT));
        person.rectTransform.pivot = new Vector2(0.5f, 0f);
        customer.person = person;

        // The body picture holds both legs; each copy shows one half and swings about its hip.
        customer.body2 = Leg(person, "LegBack", 1, 72f);
        customer.body = Leg(person, "LegFront", 0, 36f);

        GameObject upper = Part(person, "Upper", new Vector2(0f, 100f), new Vector2(WIDTH, 220f));
        // With the pivot on the bottom edge, the 100 given above marks the lower edge instead of
        // the centre. The leg picture is 120 tall, so the two overlap by 20 at the waist.
        upper.rectTransform.pivot = new Vector2(0.5f, 0f);
        customer.hand2 = Picture(upper, "HandBack", new Vector2(44f, 30f), new Vector2(32f, 32f), "customerHand");
        customer.chest = Picture(upper, "Chest", new Vector2(0f, 50f), new Vector2(120f, 100f), "chest1");
        customer.decoration = Picture(upper, "Decoration", new Vector2(0f, 90f), new Vector2(48f, 32f), "decoration1");
        GameObject headObject = Part(upper, "HeadPart", HEAD_CENTRE, new Vector2(100f, 100f));
        customer.head = UIFactory.AddImage(headObject, Color.white, 0f, ArtSprites.Of("customerHead"));
        customer.head.raycastTarget = false;
        customer.hair = Picture(upper, "Hair", HEAD_CENTRE, new Vector2(100f, 72f), "hair1");
        customer.hand1 = Picture(upper, "HandFront", new Vector2(-46f, 26f), new Vector2(32f, 32f), "customerHand");

        // Eyes and winks are children of the head and share the same two spots, so swapping the
        // groups reads as a blink. The spots average x = -14, left of centre, because the figure
        // faces left.
        GameObject eyes = PopupLook.Place(headObject, "Eyes", Vector2.Zero, new Vector2(100f, 100f));
        customer.eye1 = FacePicture(eyes, "Eye1", new Vector2(-30f, 2f), new Vector2(20f, 24f), "customerEye");
        customer.eye2 = FacePicture(eyes, "Eye2", new Vector2(2f, 2f), new Vector2(20f, 24f), "customerEye");
        GameObject winks = PopupLook.Place(headObject, "Winks", Vector2.Zero, new Vector2(100f, 100f));
        customer.wink1 = FacePicture(winks, "Wink1", new Vector2(-30f, 2f), new Vector2(20f, 20f), "customerWink");
        customer.wink2 = FacePicture(winks, "Wink2", new Vector2(2f, 2f), new Vector2(20f, 20f), "customerWink");
        // The animator starts with squinting false and skips a change to the same value, so the
        // winks have to begin hidden or they would show over the eyes until the first blink ended.
        winks.SetActive(false);

        // Hangs from the root, not the person, so it keeps still while the customer hops. Its
        // picture is the one left able to take taps; those of the figure have raycastTarget turned
        // off.
        GameObject bubble = Part(root, "HeartBubble", new Vector2(10f, HEIGHT + 40f), new Vector2(110f, 119f));
        Image heart = UIFactory.AddImage(bubble, Color.white, 0f, ArtSprites.Of("heartBubble"));
        Button tap = bubble.AddComponent<Button>();
        tap.targetGraphic = heart;
        tap.onClick.AddListener(customer.OnTapHeart);
        bubble.SetActive(false);
        customer.heartBubble = bubble;

        CustomerAnimator animator = root.AddComponent<CustomerAnimator>();
        animator.person = person.rectTransform;
        animator.upper = upper.rectTransform;
        animator.legFront = customer.body.rectTransform;
        animator.legBack = customer.body2.rectTransform;
        animator.handFront = customer.hand1.rectTransform;
        animator.handBack = customer.hand2.rectTransform;
        animator.eyes = eyes;
        animator.winks = winks;
        // Until Rest runs, the animator's Update does nothing. The seed sets the starting point of
        // the breathing and the wait of 1 to 5 seconds before the first blink.
        animator.Rest(parent.world.context.Get<CustomerSeeds>().Next());
        customer.animator = animator;
        return customer;
    }

    /// <summary>One leg: the whole body picture with only its half showing, pivoted at that leg's hip.</summary>
    private static Image Leg(GameObject person, string name, int half, float hipX)
    {
        const float w = 110f, h = 120f, hipY = 10f;
        GameObject leg = new(name, person);
        RectTransform rt = leg.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(w, h);
        // The pivot is a fraction of the picture, with the hip 10 below its top edge: for hipX 36
        // it is (0.327, 0.917). The animator's rotation turns the leg about this point.
        rt.pivot = new Vector2(hipX / w, 1f - hipY / h);
        // Cancels the pivot's shift so both copies cover the same area: hipX 36 gives x = -19 and
        // hipX 72 gives x = 17, and either way the picture runs from -55 to 55 with its bottom at
        // the feet.
        rt.anchoredPosition = new Vector2(hipX - w * 0.5f, h - hipY);
        Image image = UIFactory.AddImage(leg, Color.white, 0f, ArtSprites.Of("customerBody"));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        // The half shown has to contain the hip: 0 fills from the left, where 36 lies, and 1 from
        // the right, where 72 lies, with the middle at 55.
        image.fillOrigin = half;
        image.fillAmount = 0.5f;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A child placed by its centre, measured from the parent's bottom centre (the feet, for the figure).</summary>
    private static GameObject Part(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        GameObject part = PopupLook.Place(parent, name, position, size);
        // Place positions a child from the parent's centre; moving both anchors to the bottom
        // centre makes the same offset count upwards from the parent's lower edge.
        part.rectTransform.anchorMin = part.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        return part;
    }

    private static Image Picture(GameObject parent, string name, Vector2 center, Vector2 size, string picture)
    {
        Image image = UIFactory.AddImage(Part(parent, name, center, size), Color.white, 0f, ArtSprites.Of(picture));
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture on the face, placed from the head's centre.</summary>
    private static Image FacePicture(GameObject parent, string name, Vector2 center, Vector2 size, string picture)
    {
        Image image = UIFactory.AddImage(PopupLook.Place(parent, name, center, size), Color.white, 0f, ArtSprites.Of(picture));
        image.raycastTarget = false;
        return image;
    }
}
