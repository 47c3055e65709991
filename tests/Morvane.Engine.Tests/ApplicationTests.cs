/*
 * Checks what the engine leaves on disk: preferences and the log. The tests share one pattern:
 * hosts and logs are built over mDevice, and the files in its PersistentFolder are then read back.
 * xUnit makes a new instance for each test, so each has its own device.
 */
using System.Runtime.Versioning;

namespace Morvane.Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessPlatform mDevice = new();

    private string PreferenceFile => Path.Combine(mDevice.PersistentFolder, Preferences.FileName);

    [Fact]
    public void PreferencesAreOnDiskWithoutTheGameEnding()
    {
        // This host is not disposed until the method ends, so whatever the next one reads was
        // written by the calls themselves and not by a shutdown.
        using var crashed = new HeadlessHost(mDevice);
        Preferences.SetInt("gone", 1);
        Preferences.DeleteAll();
        Preferences.SetInt("speed", 13);

        using var next = new HeadlessHost(mDevice);
        Assert.Equal((13, 7), (Preferences.GetInt("speed"), Preferences.GetInt("gone", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"speed\":1")]
    [InlineData("{\"speed\":\"fast\"}")]
    public void DamagedPreferencesStartAfreshAndAreKeptAside(string damaged)
    {
        File.WriteAllText(PreferenceFile, damaged);
        using var host = new HeadlessHost(mDevice);

        Assert.Equal(10, Preferences.GetInt("speed", 10));
        Preferences.SetInt("speed", 13);
        Assert.Equal(damaged, File.ReadAllText(PreferenceFile + ".damaged"));
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinItsSize()
    {
        var log = new LogFile(Path.Combine(mDevice.PersistentFolder, "game.log"), mDevice.Clock, mostBytes: 1000);
        for (var line = 1; line <= 500; line++)
            log.Write(LogLevel.Info, $"line {line}");

        // The 500 texts alone come to 3,892 bytes, so old lines have to go; the sum covers the
        // whole folder, and its lower bound shows that not too much went.
        Assert.EndsWith("line 500", File.ReadLines(log.Path).Last());
        Assert.InRange(new DirectoryInfo(mDevice.PersistentFolder).GetFiles().Sum(file => file.Length), 1000, 2200);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void PreferencesAndTheLogAreForTheirOwnerAlone()
    {
        using (new HeadlessHost(mDevice))
            Preferences.SetInt("speed", 13);
        new LogFile(Path.Combine(mDevice.PersistentFolder, "game.log"), mDevice.Clock).Write(LogLevel.Info, "line");

        var files = new DirectoryInfo(mDevice.PersistentFolder).GetFiles();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));
    }

    public void Dispose() => mDevice.Dispose();
}
