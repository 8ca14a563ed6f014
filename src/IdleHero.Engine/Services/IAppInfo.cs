namespace IdleHero.Engine;

/// <summary>What the game may ask of the application and the device it runs on.</summary>
public interface IAppInfo
{
    /// <summary>Folder for saves, preferences and logs.</summary>
    string PersistentDataPath { get; }

    /// <summary>The application version, e.g. "1.0.0".</summary>
    string Version { get; }

    /// <summary>Opens a web link with the platform's opener, or logs it where there is none.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the application to quit after the current frame; quit callbacks run first.</summary>
    void Quit();
}

/// <summary>Text assets loaded by name, e.g. "CSV/vorn_common_eng".</summary>
public interface IResources
{
    /// <summary>The text of the named resource, or null when there is none.</summary>
    string? LoadText(string name);
}
