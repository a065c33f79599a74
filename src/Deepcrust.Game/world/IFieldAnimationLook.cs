namespace Deepcrust.Game.Underground;

/// <summary>A behaviour component that draws the frames the tile's animator plays (<see cref="FieldAnimation"/>).</summary>
public interface IFieldAnimationLook
{
    /// <summary>Shows the animator's numbered frame in the component's own pictures.</summary>
    void showAnimationFrame(string frame);
}
