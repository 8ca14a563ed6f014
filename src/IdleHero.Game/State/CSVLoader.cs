using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Wakes before every other component of its scene: loads the player record from disk (the only
/// place that does), makes the first-run language pick, then fills the text table in the language of
/// the device preference.
/// </summary>
[WakeFirst]
public sealed class CSVLoader : Component
{
    /// <summary>The scene's player record, set by the scene; looked up when the scene left it empty.</summary>
    public QvkCommon? qvkCommon;

    protected override void Awake()
    {
        var record = qvkCommon ??= World.FindObjectOfType<QvkCommon>();
        if (record is null)
        {
            World.Log.Error("The scene has no player record; the text table is filled without it.");
        }
        else
        {
            record.LoadLocal();
            if (record.LoadFailed)
                World.Log.Error("The save exists but could not be read; this scene runs on fresh values and saves nothing.");
            PickFirstLanguage(record);
        }
        FillTable(World.Preferences.GetInt(QvConst.PrefKeyLocale, 0));
    }

    private void PickFirstLanguage(QvkCommon record)
    {
        if (record.LOCALE_SET_YET)
            return;
        record.LOCALE_SET_YET = true;
        record.USER_LOCALE = TextResources.FromSystemLanguage(World.SystemLanguage);
        World.Preferences.SetInt(QvConst.PrefKeyLocale, (int)record.USER_LOCALE);
    }

    private void FillTable(int preference)
    {
        QvConst.MissingTextLog = World.Log.Warning;
        string name = TextResources.ForPreference(preference);
        string? text = World.Resources.LoadText(name);
        if (text is null && name != TextResources.English)
        {
            // A language whose resource is missing still gets readable texts.
            World.Log.Error($"Text resource {name} is missing; using English.");
            text = World.Resources.LoadText(name = TextResources.English);
        }
        if (text is null)
        {
            World.Log.Error($"Text resource {name} is missing; the text table keeps its previous texts.");
            return;
        }
        var lines = TextResources.Split(text);
        QvConst.TextTable.Clear();
        for (int i = 0; i < lines.Count; i++)
            QvConst.TextTable[i] = lines[i];
    }
}
