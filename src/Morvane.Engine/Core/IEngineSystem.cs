namespace Morvane.Engine;

/// <summary>Work done for the whole scene once a step: after pending starts, before the components' updates.</summary>
public interface IEngineSystem
{
    void Step();
}
