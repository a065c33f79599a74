namespace Deepcrust.Game.State;

/// <summary>The pooled effects the rules set off in the game scene (a blast, a lightning strike), by name at a scene position.</summary>
public interface IRuleEffects
{
    void emit(string name, float x, float y);
}
