using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// The "save" commands, for players and support: <c>inspect FILE</c> prints the record in FILE as
/// JSON; <c>validate FILE</c> prints "ok" when FILE holds a readable record. Exit codes: 0 done,
/// 1 the file is missing or unreadable (the reason goes to the error output), 2 wrong usage.
/// </summary>
public static class SaveInspector
{
    private const string Usage = "usage: save inspect FILE | save validate FILE";

    /// <param name="args">What follows "save" on the command line, e.g. ["inspect", FILE].</param>
    /// <param name="stdout">Receives the JSON or "ok".</param>
    /// <param name="stderr">Receives usage and error messages.</param>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Count != 2 || args[0] is not ("inspect" or "validate"))
        {
            stderr.WriteLine(Usage);
            return 2;
        }
        var path = args[1];
        if (!File.Exists(path))
        {
            stderr.WriteLine($"{path}: no such file");
            return 1;
        }
        PlayerData record;
        try
        {
            record = PlayerDataReader.Read(SaveFileStore.ReadFile(path));
        }
        catch (SaveFormatException e)
        {
            stderr.WriteLine($"{path}: not a readable save. {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{path}: cannot be read: {e.Message}");
            return 1;
        }
        if (args[0] == "inspect")
        {
            stdout.WriteLine(PlayerDataJson.Write(record));
            return 0;
        }
        if (SaveCheck.Problem(record) is { } problem)
        {
            stderr.WriteLine($"{path}: the game cannot run on this save: {problem}");
            return 1;
        }
        stdout.WriteLine("ok");
        return 0;
    }
}
