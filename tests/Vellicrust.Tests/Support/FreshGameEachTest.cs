using System.Reflection;
using Vellicrust.Platform;
using Xunit.Sdk;

[assembly: Vellicrust.Tests.Support.FreshGameEachTest]

namespace Vellicrust.Tests.Support;

/// <summary>
/// Every test starts in a game of its own. A game's state, settings, services, pools, clock and random
/// source all hang off its world (<see cref="World.Current"/>, one per thread), so once a test is over its
/// thread lets go of that world: the next test there sees a fresh, empty one, without platform services,
/// until it starts a <see cref="Platform.Testing.TestHost"/> of its own. Tests therefore share nothing and
/// run in parallel, and a test that reads a service without starting a game fails instead of borrowing one.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FreshGameEachTest : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => World.Current = null;
}
