using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// Floating score texts that rise to a fixed height and vanish. Texts are pooled: a new one is
/// made only when every text is in use, and a reused text starts where its last rise ended.
/// </summary>
public sealed class ScoreEffect : Singleton<ScoreEffect>
{
    public Template? scoreTextPrefab;

    /// <summary>The world height, in screen pixels, the texts rise to.</summary>
    public float offsetY;

    public float duration;

    private readonly List<UiText> _cacheTexts = [];

    internal IReadOnlyList<UiText> CachedTexts => _cacheTexts;

    /// <summary>Shows <paramref name="score"/> as a text that rises to <see cref="offsetY"/>.</summary>
    public void Spawn(int score)
    {
        var text = TakeText();
        if (text is null)
        {
            return;
        }
        text.Text = score.ToString(CultureInfo.InvariantCulture);
        Runtime.Tweens.MoveY(text.Transform, offsetY, duration).OnComplete(() => text.Owner.SetActive(false));
    }

    private UiText? TakeText()
    {
        foreach (var cached in _cacheTexts)
        {
            if (!cached.Owner.ActiveSelf)
            {
                cached.Owner.SetActive(true);
                return cached;
            }
        }
        if (scoreTextPrefab is null)
        {
            Log.Error("ScoreEffect has no score text template.");
            return null;
        }
        var created = Runtime.Templates.Instantiate<UiText>(scoreTextPrefab, Transform);
        created.Owner.SetActive(true);
        _cacheTexts.Add(created);
        return created;
    }
}
