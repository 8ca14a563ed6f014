using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A fixed caption outside the label pass, composed from the text table in the scene's language (a
/// heading of several text ids, a text whose at signs are line breaks, a day label).
/// </summary>
public sealed class TextCaption : Component
{
    public Func<string>? compose;

    // Written when first shown (a closed panel's captions wait for its opening, so they are right in
    // its first drawn frame) and again at start, once the scene's text table is surely loaded.
    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    private void Apply()
    {
        if (compose is not null && GetComponent<UiLabel>() is { } label)
            label.Text = compose();
    }

    /// <summary>Text <paramref name="id"/>, its at signs as line breaks when asked.</summary>
    public static Func<string> Of(int id, bool breakLines = false) =>
        () => breakLines ? QvConst.GetText(id).Replace("@", "\n") : QvConst.GetText(id);

    /// <summary>A format filled with the texts of <paramref name="ids"/>.</summary>
    public static Func<string> Format(string format, int[] ids) => () =>
    {
        var args = new object[ids.Length];
        for (int i = 0; i < ids.Length; i++) args[i] = QvConst.GetText(ids[i]);
        return string.Format(CultureInfo.InvariantCulture, format, args);
    };

    /// <summary>A day label: the text, then the day number in English; the number first in every other language.</summary>
    public static Func<string> Day(int id, int day) => () =>
    {
        var language = Singleton<QvkCommon>.Instance?.USER_LOCALE ?? QvConst.LANG.ENG;
        return language == QvConst.LANG.ENG
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", QvConst.GetText(id), day)
            : string.Format(CultureInfo.InvariantCulture, "{1} {0}", QvConst.GetText(id), day);
    };
}
