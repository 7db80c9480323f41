namespace Quillora.Engine;

/// <summary>Files and folders that only their owner can read, whatever rights the folder around them has.</summary>
public static class PrivateFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnersFolder = OwnerOnly | UnixFileMode.UserExecute;
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Replaces a file in one step with one that only its owner can read.</summary>
    public static void Write(string path, string text)
    {
        var draft = path + ".tmp";
        File.Delete(draft);
        using (var writer = new StreamWriter(draft, Options(FileMode.CreateNew)))
            writer.Write(text);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Opens a file to append to, made owner-only when it is new and made so when it was not.</summary>
    public static FileStream Append(string path)
    {
        Restrict(path);
        return new FileStream(path, Options(FileMode.Append));
    }

    /// <summary>
    /// Makes a database file ready for SQLite: an owner-only empty file when there is none, so that SQLite
    /// never creates it with open rights, and one that exists, with its journals, stripped of others' rights.
    /// SQLite gives the journals it creates the rights of their database.
    /// </summary>
    public static void PrepareDatabase(string path)
    {
        try
        {
            new FileStream(path, Options(FileMode.CreateNew)).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
        }
        foreach (var companion in (string[])["", "-wal", "-shm", "-journal"])
            Restrict(path + companion);
    }

    /// <summary>Makes a folder that only its owner can enter, or strips an existing one of others' rights.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else if (!Directory.Exists(path))
            Directory.CreateDirectory(path, OwnersFolder);
        Restrict(path);
    }

    /// <summary>Takes the group's and others' rights from a file or folder that exists; its owner's stay.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & Others) != 0)
                File.SetUnixFileMode(path, mode & ~Others);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Not there, or gone meanwhile (SQLite removes its journals as it closes): nothing to keep private.
        }
    }

    static FileStreamOptions Options(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return options;
    }
}
