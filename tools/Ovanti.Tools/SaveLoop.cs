using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;

namespace Ovanti.Tools;

/// <summary>
/// Loads the save in a folder (a folder without one starts from a playable sample state), then steps the
/// state and saves it as fast as it can until killed, reporting on the standard output "loaded N"
/// and then "saved N" after each finished save.
/// </summary>
public static class SaveLoop
{
    public static int Run(string folder)
    {
        var engine = new Engine(new LocalClock(), 1, new AppInfo(folder, "tools", new RecordingUrlOpener()), GameScreen.Size);
        var data = engine.CreateObject("DataCenter").AddComponent<DataCenter>();
        var saveFiles = new[] { DataCenter.SAVE_NAME, DataCenter.SAVE_NAME2, DataCenter.SAVE_NAME + SaveFileStore.BackupSuffix };
        if (!saveFiles.Any(name => File.Exists(Path.Combine(folder, name))))
        {
            var start = SampleStates.Playable(SampleStates.Small(1), 1);
            SaveLoopState.Reset(start);
            data.saveState = start;
            data.UnloadPlayerData();
            data.SaveLocal();
        }
        data.LoadLocal();
        if (data.saveKeptAsideNotice is not null)
        {
            Console.Error.WriteLine($"the save could not be read; kept aside as {data.saveKeptAsideNotice}");
            return 1;
        }
        var output = Console.Out;
        output.WriteLine($"loaded {data.raisesGiven}");
        output.Flush();
        while (true)
        {
            SaveLoopState.Advance(data);
            data.SaveLocal();
            if (data.lastSaveFailed)
            {
                Console.Error.WriteLine("a save failed");
                return 1;
            }
            output.WriteLine($"saved {data.raisesGiven}");
            output.Flush();
        }
    }
}
