using GameReference = Vellicrust.Screens.More.SupportReference;
using ServerReference = Vellicrust.CloudServer.Security.SupportReference;

namespace Vellicrust.CloudServer.Tests.Operator;

/// <summary>The reference the game's support mail carries is the one the operator's look-up finds.</summary>
public sealed class SupportReferenceTests
{
    [Theory]
    [InlineData("phone-1234", "02fdcb31b613cadb")]
    [InlineData("ünïcødé-☕", "dc6c159c884c833c")]
    public void GameAndServerAgreeOnTheReference(string deviceId, string reference)
    {
        Assert.Equal(reference, GameReference.Of(deviceId));
        Assert.Equal(reference, ServerReference.Of(deviceId));
    }
}
