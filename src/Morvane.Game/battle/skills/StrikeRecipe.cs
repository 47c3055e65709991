namespace Morvane.Game;

/// <summary>One hit of a skill. Whatever is large and lasts goes behind the enemy, which has to be seen taking the hit.</summary>
public readonly record struct StrikeRecipe(ParticleEmitter[] Behind, ParticleEmitter[] InFront);
