using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Tools;

/// <summary>
/// Loads the save in a folder, then steps the state and saves it as fast as it can until killed,
/// reporting each finished save on the standard output ("loaded N", then "saved N" per save).
/// </summary>
public static class SaveLoop
{
    public static int Run(string folder)
    {
        var engine = new Engine(new LocalClock(), 1, new AppInfo(folder, "tools", new RecordingUrlOpener()));
        var data = engine.CreateObject("DataCenter").AddComponent<DataCenter>();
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
