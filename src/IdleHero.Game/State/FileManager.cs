namespace IdleHero.Game.State;

/// <summary>Names of the files the game keeps in its data folder.</summary>
public static class FileManager
{
    /// <summary>"{folder}/{file}".</summary>
    public static string PathOf(string folder, string fileName) => $"{folder}/{fileName}";

    /// <summary>"{prefix}.{object name}": one save file per record object.</summary>
    public static string SaveFileName(string prefix, string objectName) => $"{prefix}.{objectName}";
}
