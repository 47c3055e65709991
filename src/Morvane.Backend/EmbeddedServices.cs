namespace Morvane.Backend;

/// <summary>Lets a host run the back-end inside the game.</summary>
public static class EmbeddedServices
{
    extension(GameServices)
    {
        /// <summary>Services on a back-end of their own, whose database lies in the data folder.</summary>
        public static GameServices Embedded(string dataFolder, string packageFolder, TimeProvider clock) =>
            new(GameBackend.InFolder(dataFolder, packageFolder, clock), dataFolder, packageFolder, clock, ownsLink: true);
    }
}
