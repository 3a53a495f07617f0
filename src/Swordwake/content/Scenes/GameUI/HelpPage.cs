using Platform.UI;

namespace Content.Scenes;

/// <summary>One page of the main menu's help: a heading, a small picture and a few lines of text.</summary>
internal sealed record HelpPage(string Title, string Text, Action<UIFactory, RectTransform> DrawPicture);
