namespace IdleHero.Game.Settings;

/// <summary>A setting that cannot be used; start-up stops with <see cref="Exception.Message"/>.</summary>
public sealed class SettingsException(string setting, string message, Exception? inner = null)
    : Exception($"setting {setting}: {message}", inner)
{
    /// <summary>The setting's key, e.g. "Links:TimeUrl", or the source that could not be read.</summary>
    public string Setting { get; } = setting;
}
