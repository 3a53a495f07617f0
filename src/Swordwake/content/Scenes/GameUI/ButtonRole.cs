namespace Content.Scenes;

/// <summary>
/// What a captioned button does, which decides how it looks on every screen: green for the step the
/// screen is for (play, buy, collect, watch), gold for the ordinary ones (close, back, settings), red for
/// turning an offer down.
/// </summary>
public enum ButtonRole
{
    Primary,
    Secondary,
    Refusal,
}
