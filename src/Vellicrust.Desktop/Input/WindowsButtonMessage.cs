namespace Vellicrust.Desktop.Input;

/// <summary>
/// Reads the mouse button messages Windows sends a window: which button, down or up, and where in the client
/// area, from the message number and its two parameters. A double click's second press arrives as its own
/// message kind and is a press like any other.
/// </summary>
public static class WindowsButtonMessage
{
    private const uint WM_LBUTTONDOWN = 0x0201, WM_LBUTTONUP = 0x0202, WM_LBUTTONDBLCLK = 0x0203;
    private const uint WM_RBUTTONDOWN = 0x0204, WM_RBUTTONUP = 0x0205, WM_RBUTTONDBLCLK = 0x0206;
    private const uint WM_MBUTTONDOWN = 0x0207, WM_MBUTTONUP = 0x0208, WM_MBUTTONDBLCLK = 0x0209;
    private const uint WM_XBUTTONDOWN = 0x020B, WM_XBUTTONUP = 0x020C, WM_XBUTTONDBLCLK = 0x020D;
    private const int XBUTTON1 = 1, XBUTTON2 = 2;

    /// <summary>The button change the message reports, or false when it is no button message.</summary>
    public static bool TryRead(uint message, nuint wParam, nint lParam, out ButtonChange change)
    {
        change = default;
        int button;
        bool pressed;
        switch (message)
        {
            case WM_LBUTTONDOWN or WM_LBUTTONDBLCLK: button = 0; pressed = true; break;
            case WM_LBUTTONUP: button = 0; pressed = false; break;
            case WM_RBUTTONDOWN or WM_RBUTTONDBLCLK: button = 1; pressed = true; break;
            case WM_RBUTTONUP: button = 1; pressed = false; break;
            case WM_MBUTTONDOWN or WM_MBUTTONDBLCLK: button = 2; pressed = true; break;
            case WM_MBUTTONUP: button = 2; pressed = false; break;
            case WM_XBUTTONDOWN or WM_XBUTTONDBLCLK or WM_XBUTTONUP:
                // The side button is the high word of wParam.
                int which = (int)((ulong)wParam >> 16 & 0xFFFF);
                if (which != XBUTTON1 && which != XBUTTON2) return false;
                button = which == XBUTTON1 ? 3 : 4;
                pressed = message != WM_XBUTTONUP;
                break;
            default:
                return false;
        }
        // The position is two signed 16-bit numbers in the low half of lParam: left of or above the client area
        // (the button held while the pointer left the window) is negative.
        long packed = lParam;
        change = new ButtonChange(button, pressed, (short)(packed & 0xFFFF), (short)(packed >> 16 & 0xFFFF));
        return true;
    }
}
