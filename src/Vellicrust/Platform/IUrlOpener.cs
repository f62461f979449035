namespace Vellicrust.Platform;

/// <summary>Opens web pages and "mailto:" links with the system's handler.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address was refused (not http, https or mailto) or could not be opened.</summary>
    bool Open(string url);
}
