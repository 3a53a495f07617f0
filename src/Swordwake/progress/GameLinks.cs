namespace Game.Systems;

/// <summary>The store page and the support mailbox; an empty value means the build has none, and the buttons that need it are not shown.</summary>
public sealed record GameLinks(string StorePage, string SupportEmail)
{
    public static readonly GameLinks None = new("", "");

    public bool HasStorePage => StorePage.Length > 0;
    public bool HasSupportEmail => SupportEmail.Length > 0;
}
