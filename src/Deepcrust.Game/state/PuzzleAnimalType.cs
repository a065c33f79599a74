namespace Deepcrust.Game.State;

/// <summary>The animals of the puzzle, by their row in the puzzle tables.</summary>
public enum PuzzleAnimalType
{
    PuzzleMamut = 0,
    PuzzleTRex = 1,
    PuzzleStratozaur = 2,
    PuzzleBrachiosaurus = 3,
    PuzzleEuoplocephalus = 4,
    PuzzleParasaurolophus = 5,
    PuzzleTriceratops = 6,
    PuzzleVerociraptor = 7,
}
