namespace Deepcrust.Game;

/// <summary>The run's wall clock is its engine runtime's: a runtime made with a clock of its own (as tests make it) gives it to every rule.</summary>
internal static class ClockWiring
{
    internal static void wire(GameContext context) => context.framework.clock = context.Runtime.Clock;
}
