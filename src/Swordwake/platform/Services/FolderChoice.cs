namespace Platform.Services;

/// <summary>Where the game keeps its data and its cache; a folder is null when the environment gives none, and <see cref="Problem"/> says why.</summary>
public sealed record FolderChoice(string? Data, string? Cache, string? Problem);
