/*
 * Keeps named integers in one Store per running game, made through Runtime.Shared on first use,
 * which is also when the file is read. Reads are answered from its dictionary in memory; a change
 * goes into the dictionary first, then the whole dictionary is written out. Disk failures are
 * logged rather than thrown, so memory may run ahead of the file until a later save succeeds.
 */
using System.Text.Json;

namespace Morvane.Engine;

/// <summary>The running game's settings on this device: integers by name, on disk as soon as they are set.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => Runtime.Current.Shared<Store>();

    public static int GetInt(string key, int fallback = 0) => Current.Values.GetValueOrDefault(key, fallback);

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static void SetInt(string key, int value)
    {
        // A key not yet stored is written even if its value is 0, so HasKey finds it afterwards.
        if (Current.Values.TryGetValue(key, out var stored) && stored == value)
            return;

        Current.Values[key] = value;
        Current.Save();
    }

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.Save();
    }

    private sealed class Store
    {
        /// <summary>
        /// Set before the constructor's body runs, so Load already has its path.
        /// </summary>
        private readonly string mFile = Path.Combine(Runtime.Current.Platform.PersistentFolder, FileName);

        public Store() => Values = Load();

        public Dictionary<string, int> Values { get; }

        // Written beside the file and moved over it, so a crash leaves either the old settings or the new.
        public void Save()
        {
            var draft = mFile + ".new";
            try
            {
                using (var stream = OwnerOnly.Open(draft, FileMode.Create))
                {
                    JsonSerializer.Serialize(stream, Values);
                    // Forces the bytes to disk before the move, or a power cut could leave the
                    // real name on an incomplete file.
                    stream.Flush(flushToDisk: true);
                }

                File.Move(draft, mFile, overwrite: true);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The settings could not be saved: {fault.Message}");
            }
        }

        private Dictionary<string, int> Load()
        {
            try
            {
                return File.Exists(mFile) ? ReadOrSetAside() : [];
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The settings could not be read and start afresh: {fault.Message}");
                return [];
            }
        }

        private Dictionary<string, int> ReadOrSetAside()
        {
            try
            {
                // A file holding only the JSON word null gives an empty dictionary.
                return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(mFile)) ?? [];
            }
            catch (JsonException)
            {
                var keptAs = mFile + ".damaged";
                // Moved away so that the next Save does not overwrite it; an earlier damaged copy
                // is replaced. Should the move fail, Load catches that and starts empty too.
                File.Move(mFile, keptAs, overwrite: true);
                Log.Warning($"The settings were damaged and start afresh. The old file is kept as {keptAs}.");
                return [];
            }
        }
    }
}
