using Vellicrust.Desktop.Input;

namespace Vellicrust.Desktop.Tests;

// Windows tells the window of each button change in a message; the hook turns it into a queued press or release.
public sealed class WindowsButtonMessageTests
{
    private static nint Position(int x, int y) => (nint)(((long)(ushort)(short)y << 16) | (ushort)(short)x);

    [Theory]
    [InlineData(0x0201u, 0u, 0, true)]       // left down
    [InlineData(0x0202u, 0u, 0, false)]      // left up
    [InlineData(0x0203u, 0u, 0, true)]       // left double click: the second press
    [InlineData(0x0204u, 0u, 1, true)]       // right down
    [InlineData(0x0205u, 0u, 1, false)]
    [InlineData(0x0207u, 0u, 2, true)]       // middle down
    [InlineData(0x0208u, 0u, 2, false)]
    [InlineData(0x020Bu, 0x10000u, 3, true)] // first side button, in wParam's high word
    [InlineData(0x020Cu, 0x20000u, 4, false)]
    public void ButtonMessagesGiveTheButtonAndWhetherItWentDown(uint message, uint wParam, int button, bool pressed)
    {
        Assert.True(WindowsButtonMessage.TryRead(message, wParam, Position(270, 420), out ButtonChange change));
        Assert.Equal(new ButtonChange(button, pressed, 270, 420), change);
    }

    [Fact]
    public void APositionOutsideTheClientAreaIsNegative()
    {
        // A release after the pointer left the window above and to the left, the button still captured.
        Assert.True(WindowsButtonMessage.TryRead(0x0202, 0x0001, Position(-12, -3), out ButtonChange change));
        Assert.Equal(new ButtonChange(0, false, -12, -3), change);
        // The high half of a 64-bit lParam is not part of the position.
        Assert.True(WindowsButtonMessage.TryRead(0x0201, 0, unchecked((nint)0x7FFF_0000_0010_0020), out change));
        Assert.Equal(new ButtonChange(0, true, 0x20, 0x10), change);
    }

    [Theory]
    [InlineData(0x0200u, 0u)]       // the pointer moved
    [InlineData(0x020Au, 0u)]       // the wheel
    [InlineData(0x0100u, 0u)]       // a key
    [InlineData(0x020Bu, 0x30000u)] // a side button Windows does not name
    public void OtherMessagesAreNoButtonChange(uint message, uint wParam)
    {
        Assert.False(WindowsButtonMessage.TryRead(message, wParam, Position(5, 5), out _));
    }
}
