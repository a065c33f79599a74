namespace Deepcrust.Game.UI;

/// <summary>The end of a group of particle systems.</summary>
public delegate void OnEndParticleSystemDelegate();
