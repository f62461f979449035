using System.Reflection;
using Vellicrust.Platform;
using Xunit.Sdk;

[assembly: Vellicrust.Tests.Support.FreshGameEachTest]

namespace Vellicrust.Tests.Support;

/// <summary>
/// Every test starts in a game of its own. A game's state, settings, services, pools, clock and random
/// source all hang off its world (<see cref="World.Current"/>, one per thread), so each test starts on a
/// fresh, empty world of its own, without platform services, until it starts a
/// <see cref="Vellicrust.Testing.TestHost"/>; once the test is over its thread lets go of that world. Tests
/// therefore share nothing and run in parallel, and a test that reads a service without starting a game
/// fails instead of borrowing one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshGameEachTest : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        if (!World.HasCurrent) World.Current = new World();
    }

    public override void After(MethodInfo methodUnderTest) => World.Current = null;
}
