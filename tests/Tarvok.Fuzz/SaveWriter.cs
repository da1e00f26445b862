using System.Globalization;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;

namespace Tarvok.Fuzz;

/// <summary>A child process for the kill tests: raises coins and the level in a save folder as fast as it can, saying each value once it is stored.</summary>
public static class SaveWriter
{
    /// <summary>The option that runs the writer: "--save-writer DIR".</summary>
    public const string Option = "--save-writer";

    /// <summary>Writes until killed; every "stored N" line is printed after the store has written N to disk.</summary>
    public static int Run(string folder)
    {
        var store = FileStore.Open(folder, new Logger());

        // The values of one step go to disk in one save, as a win's level and coins do.
        store.WriteThrough = false;
        int value = store.GetInt("game_res_gold", 0);
        var padding = new string('x', 4096);
        while (true)
        {
            value++;
            store.SetInt("game_res_gold", value);
            store.SetInt("game_res_level", value);

            // A longer file makes the write, and so a kill inside it, likelier.
            store.SetString("padding", padding + value.ToString(CultureInfo.InvariantCulture));
            store.Save();
            Console.WriteLine("stored " + value.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
