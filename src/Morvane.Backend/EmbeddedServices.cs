namespace Morvane.Backend;

/// <summary>Lets a host run the back-end inside the game.</summary>
public static class EmbeddedServices
{
    extension(GameServices)
    {
        /// <summary>Services on a back-end of their own, whose database lies in the data folder.</summary>
        /// <remarks>The database is opened at once, since a fault in it would reach the player as a lost connection.</remarks>
        /// <param name="warn">The back-end's <see cref="GameBackend.WarningReporter"/>.</param>
        public static GameServices Embedded(string dataFolder, string packageFolder, TimeProvider clock, Action<string>? warn = null)
        {
            var backend = GameBackend.InFolder(dataFolder, packageFolder, clock);
            backend.WarningReporter = warn;
            try
            {
                backend.Prepare();
                return new GameServices(backend, dataFolder, packageFolder, clock, ownsLink: true);
            }
            catch
            {
                backend.Dispose();
                throw;
            }
        }
    }
}
