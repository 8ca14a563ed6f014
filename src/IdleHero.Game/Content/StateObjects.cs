using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The state objects every scene holds: the player record on an object of its own (its name names the
/// save file, so it is the same in every scene) and the text-table loader, which wakes first and loads it.
/// </summary>
public static class StateObjects
{
    /// <summary>Name of the record object in every scene; the save file is "XBDJ0X3BY.QvkCommon".</summary>
    public const string RecordObjectName = "QvkCommon";
    public const string LoaderObjectName = "CSVLoader";

    /// <summary>Adds both objects to the scene being built and returns its record.</summary>
    public static QvkCommon Add(Scene scene)
    {
        var record = new GameObject(RecordObjectName, scene).AddComponent<QvkCommon>();
        var loader = new GameObject(LoaderObjectName, scene).AddComponent<CSVLoader>();
        loader.qvkCommon = record;
        return record;
    }
}
