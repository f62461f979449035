/*
 * Checks the customers who stroll through the bakery's rooms and the street: their looks, walks,
 * idling, trips through the door, and the hearts that pay when tapped. Tests of payment and head
 * count use the whole home scene through HomeFixture; the others put one customer in a bare world
 * and script its random rolls. Those rolls are taken in a fixed order, so a test queues them just
 * before the step that draws them and then runs the host for the exact time the step lasts. A
 * change in the order or number of draws in the customer's code shifts the later values and breaks
 * these tests.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Testing;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

public sealed class CustomerTests
{
    /// <summary>One customer alone in a headless world, with the game's random rolls queued by the test.</summary>
    private sealed class LoneCustomer : IDisposable
    {
        public readonly TestHost host = new();
        public readonly MainThread state = MainThread.CreateForTests();
        public readonly SequenceRandom random = new();
        public readonly CustomerScript customer;

        /// <summary>
        /// The scripted random source is set before the customer is built, so that rolls made while
        /// it is set up come from the queue's source too. Init has to follow Build, and one step
        /// then lets the world take the customer in before a test moves it.
        /// </summary>
        public LoneCustomer(bool inRoom = true, bool tutorial = false)
        {
            state.bTutorialMode = tutorial;
            MathLibrary.SetRandomSource(random);
            var root = new GameObject("Room");
            customer = CustomerLook.Build(root, "Customer", inRoom);
            customer.Init();
            host.Step();
        }

        public float X => customer.rectTransform.localPosition.X;

        public void Dispose()
        {
            GameObject.Destroy(state.gameObject);
        }
    }

    /// <summary>
    /// A heart is worth five taps: 5 × 10 = 50. Cash is staged at zero so that the readout shows
    /// the payment alone, and the drop is looked up by its parent because the list of active drops
    /// is shared by the whole game.
    /// </summary>
    [Fact]
    public void ATappedHeartWithTenPerTapPaysFifty()
    {
        using var game = new HomeFixture();
        game.state.cashPerTap = 10;
        game.state.Stage(Currency.Cash, 0);
        CustomerScript customer = game.home.tower!.customer1!;
        customer.SetHappy(true);
        game.host.ClickAt(game.host.ScreenCenterOf(customer.heartBubble!));
        Assert.Equal(50, game.state.cash);
        Assert.False(customer.IsHeartShown);
        Assert.Equal(CustomerScript.STATE_HAPPY, customer.animator!.state);
        Assert.Equal("$50", game.home.cashText!.text);
        TextDropScript drop = Assert.Single(TextDropScript.actives, d => d.gameObject.parent == customer.gameObject);
        Assert.Equal("<size=150%><color=#A1FF55>+$50</color><sprite=0></size>", drop.qtyText!.text);
        // The customer stands still and goes back to idling five seconds later.
        float x = customer.rectTransform.localPosition.X;
        game.host.RunFor(4.9);
        Assert.Equal(x, customer.rectTransform.localPosition.X);
        Assert.Equal(CustomerScript.STATE_HAPPY, customer.animator.state);
        game.host.RunFor(0.2);
        Assert.Equal(CustomerScript.STATE_IDLE, customer.animator.state);
    }

    [Fact]
    public void EveryFloorHasThreeRoomCustomersAndTheTowerFiveOfItsOwn()
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 15; s.maxFloorIDUnlocked = 3; });
        TowerScript tower = game.home.tower!;
        Assert.Equal(3, tower.floors.Count);
        foreach (FloorScript floor in tower.floors)
        {
            CustomerScript[] room = [floor.customer1!, floor.customer2!, floor.customer3!];
            // Catches two of the fields pointing at one and the same customer, which the checks
            // below would let pass.
            Assert.Equal(3, room.Distinct().Count());
            Assert.All(room, c => Assert.True(c.bInRoom && c.gameObject.activeInHierarchy));
            Assert.All(room, c => Assert.InRange(c.rectTransform.localPosition.X, -500f, 500f));
        }
        CustomerScript[] street = [tower.customer1!, tower.customer2!, tower.customer3!, tower.customer4!, tower.customer5!];
        Assert.All(street, c => Assert.False(c.bInRoom));
        Assert.All(street, c => Assert.InRange(c.rectTransform.localPosition.X, -1000f, 1000f));

        // Raises the hearts of room and street customers in one call, without any heart roll.
        tower.MakeCustomersHappy();
        Assert.All(tower.floors, f => Assert.True(f.customer1!.IsHeartShown && f.customer2!.IsHeartShown && f.customer3!.IsHeartShown));
        Assert.All(street, c => Assert.True(c.IsHeartShown));
    }

    [Fact]
    public void LooksComeFromTheColourTables()
    {
        using var lone = new LoneCustomer();
        CustomerScript c = lone.customer;
        // Hair style 3 (roll 2 of 1–6), its palette's fourth colour, a bow, chest 3, tint row 7, skin row 3.
        lone.random.Enqueue(2, 3, 1, 2, 6, 2);
        c.Randomize();
        Assert.Equal("hair3", c.hair!.sprite!.name);
        Assert.Equal(MathLibrary.HexToColor("00EDFF"), c.hair.color);
        Assert.Equal(c.head!.rectTransform.anchoredPosition + new System.Numerics.Vector2(8f, 11f), c.hair.rectTransform.anchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(120f, 100f), c.hair.rectTransform.sizeDelta);
        // Every style, the curls of 3 too, frames the face from in front of the head.
        Assert.True(c.hair.gameObject.siblingIndex > c.head.gameObject.siblingIndex);
        Assert.True(c.decoration!.gameObject.activeSelf);
        Assert.Equal("chest3", c.chest!.sprite!.name);
        Assert.Equal(MathLibrary.HexToColor("008C31"), c.chest.color);
        Assert.Equal(MathLibrary.HexToColor("092011"), c.body!.color);
        Assert.Equal(c.body.color, c.body2!.color);
        Assert.Equal(MathLibrary.HexToColor("6F584B"), c.head.color);
        Assert.Equal(c.head.color, c.hand1!.color);
        Assert.Equal(MathLibrary.HexToColor("5E2C1B"), c.eye1!.color);
        Assert.Equal(c.eye1.color, c.wink2!.color);

        // Style 1 at the first colour, no bow.
        lone.random.Enqueue(0, 0, 0, 0, 0, 0);
        c.Randomize();
        Assert.Equal("hair1", c.hair.sprite!.name);
        Assert.Equal(Color.white, c.hair.color);
        Assert.True(c.hair.gameObject.siblingIndex > c.head.gameObject.siblingIndex);
        Assert.False(c.decoration.gameObject.activeSelf);
        Assert.Equal(MathLibrary.HexToColor("800909"), c.chest.color);
    }

    /// <summary>
    /// The checks fall 0.1 s before and 0.1 s after the expected moments: at 1.9 s the delay still
    /// holds, and at 2.1 s plus the walking time the customer has arrived. 300 units at 30 a second
    /// take 10 s, while 29 units, less than one second's walk, are covered almost at once.
    /// </summary>
    [Theory]
    [InlineData(29f, 0f)]
    [InlineData(300f, 10f)]
    public void AWalkTakesAbout30UnitsPerSecondAfterItsDelay(float distance, float seconds)
    {
        using var lone = new LoneCustomer();
        lone.customer.tweenHandler!.SetPos(0f, 0f);
        // Target x = −500 + roll; a start delay of 2 s.
        lone.random.Enqueue((int)distance + 500, 2);
        lone.customer.Wander();
        Assert.Equal(CustomerScript.STATE_WALKING, lone.customer.animator!.state);
        // The person is mirrored for a walk towards larger x, here from 0 to 29 or 300. The walk
        // to the door in the next test has the scale 1 instead.
        Assert.Equal(-1f, lone.customer.person!.rectTransform.localScale.X);
        lone.host.RunFor(1.9);
        Assert.Equal(0f, lone.X);
        lone.host.RunFor(0.2 + seconds);
        Assert.Equal(distance, lone.X, 3);
        Assert.Equal(CustomerScript.STATE_IDLE, lone.customer.animator.state);
    }

    /// <summary>
    /// Follows one whole trip: 5 s idle, 1 s of walking, half a second of fading out, a 1 s delay
    /// and the fade back in. Each run ends shortly after its stage does, and the rolls for the next
    /// stage are queued before the run in which they are drawn.
    /// </summary>
    [Fact]
    public void ARoomCustomerLeavesByTheDoorAndComesBackLookingNew()
    {
        using var lone = new LoneCustomer();
        CustomerScript c = lone.customer;
        c.tweenHandler!.SetPos(-385f, 0f);
        // Idle: the exit roll (800 of 0–1000) and 5 s until it sets off.
        lone.random.Enqueue(800, 0);
        c.GoIdle();
        // Walking to the door: no delay, 30 units take a second.
        lone.random.Enqueue(0);
        lone.host.RunFor(5.05);
        Assert.Equal(1f, c.person!.rectTransform.localScale.X);
        lone.host.RunFor(1.1);
        Assert.Equal(CustomerScript.ROOM_DOOR_POS.X, lone.X, 3);
        // Faded out over half a second, back in at the door with hair style 6 after a 1 s delay.
        lone.random.Enqueue(5, 0, 0, 0, 0, 0, 1);
        lone.host.RunFor(0.6);
        CanvasGroup group = c.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.alpha);
        Assert.Equal("hair6", c.hair!.sprite!.name);
        // These feed the walk that follows the return: target x = −500 + 900 = 400, without a
        // start delay.
        lone.random.Enqueue(900, 0);
        lone.host.RunFor(1.6);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(CustomerScript.STATE_WALKING, c.animator!.state);
    }

    [Fact]
    public void AStreetCustomerNeverHeadsForTheDoor()
    {
        using var lone = new LoneCustomer(inRoom: false);
        lone.customer.tweenHandler!.SetPos(0f, 0f);
        // A value that would send a room customer to the door is only the 5 s idle here; then a wander to 2000 − 1000.
        lone.random.Enqueue(800);
        lone.customer.GoIdle();
        lone.random.Enqueue(2000, 0);
        lone.host.RunFor(5.1);
        Assert.Equal(CustomerScript.STATE_WALKING, lone.customer.animator!.state);
        Assert.Equal(1000f, lone.customer.tweenHandler.GetTargetX());
    }

    /// <summary>
    /// A roll below 50 shows the heart, so 49 and 50 are the two sides of the edge. In the tutorial
    /// even a 0, the luckiest roll, shows none.
    /// </summary>
    [Theory]
    [InlineData(false, 49, true)]
    [InlineData(false, 50, false)]
    [InlineData(true, 0, false)]
    public void HeartsRollWhenTheTimerRunsOut(bool tutorial, int roll, bool shown)
    {
        using var lone = new LoneCustomer(tutorial: tutorial);
        CustomerScript c = lone.customer;
        c.counterThreshold = 1f;
        // New threshold 10 s, then the heart roll.
        lone.random.Enqueue(0, roll);
        lone.host.RunFor(1.05);
        Assert.Equal(shown, c.IsHeartShown);
        if (!shown) return;
        // A heart stays up and stops the timer until it is tapped.
        lone.random.Enqueue(0, 999);
        lone.host.RunFor(30);
        Assert.True(c.IsHeartShown);
        // The timer was set back when the heart rolled at 1 s and has stood at about 0.05 s since.
        // Had it kept running, 30 s would have passed the new threshold of 10 s.
        Assert.True(c.counter < 0.1f);
    }

    /// <summary>
    /// The tutorial holds back only the hearts that come from the timer's roll. SetHappy shows one
    /// directly, and it is still up after a second of frames.
    /// </summary>
    [Fact]
    public void MakeItRainShowsHeartsEvenDuringTheTutorial()
    {
        using var lone = new LoneCustomer(tutorial: true);
        lone.customer.SetHappy(true);
        lone.host.RunFor(1);
        Assert.True(lone.customer.IsHeartShown);
    }
}
