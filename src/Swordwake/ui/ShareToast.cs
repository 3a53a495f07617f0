using Platform.Engine;
using Platform.Services;
using Platform.Tweening;
using Platform.UI;

namespace UI.GameOver;

/// <summary>
/// A short note that fades in over the screen and away again: where a shared text and picture went when
/// the platform has no share sheet of its own. It never catches touches.
/// </summary>
public sealed class ShareToast : Behaviour
{
    /// <summary>Folder paths longer than this are cut from the left to fit the note.</summary>
    public const int MAX_FOLDER_CHARS = 40;

    public CanvasGroup group = null!;
    public Text message = null!;
    public float fadeDuration;
    public float showDuration;

    public bool IsShowing => group.alpha > 0f;

    protected override void Awake()
    {
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
    }

    public void Show(string text)
    {
        message.text = text;
        Tweens.Kill(group);
        Tweens.Sequence(group)
            .Append(group.TweenFade(1f, fadeDuration).SetEase(Ease.Linear))
            .AppendInterval(showDuration)
            .Append(group.TweenFade(0f, fadeDuration).SetEase(Ease.Linear));
    }

    /// <summary>Takes the note away at once (its screen is leaving).</summary>
    public void Hide()
    {
        Tweens.Kill(group);
        group.alpha = 0f;
    }

    /// <summary>The note for a share the system did not show itself.</summary>
    public static string MessageFor(ShareOutcome outcome)
    {
        var text = outcome.TextCopied ? "TEXT COPIED TO THE CLIPBOARD" : "THE TEXT COULD NOT BE COPIED";
        if (outcome.AttachmentPath is not { } path) return text + "\nNO PICTURE COULD BE TAKEN";
        return $"{text}\nPICTURE SAVED AS \"{Path.GetFileName(path)}\" IN\n{Shorten(Path.GetDirectoryName(path) ?? "")}";
    }

    private static string Shorten(string folder) =>
        folder.Length <= MAX_FOLDER_CHARS ? folder : "..." + folder[^(MAX_FOLDER_CHARS - 3)..];
}
