namespace Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine pieces: corners kept at their size, edges and middle stretched (boards, buttons).</summary>
    Sliced,
    /// <summary>Only a part, as given by the fill amount (bars).</summary>
    Filled,
}
