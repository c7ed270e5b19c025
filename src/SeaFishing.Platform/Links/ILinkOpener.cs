namespace SeaFishing.Platform.Links;

public interface ILinkOpener
{
    /// <summary>Shows a web page outside the game.</summary>
    /// <returns>False when the address was refused or no browser could be started.</returns>
    bool Open(string address);
}
