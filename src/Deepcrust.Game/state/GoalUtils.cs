namespace Deepcrust.Game.State;

/// <summary>The world goals: the game keeps none, so the depth asked for is always 0 and the updates do nothing.</summary>
public static class GoalUtils
{
    public static int getDiggingDeep(int activeWorld) => 0;
    public static void updateDiggingDeepGoal(int deep) { }
    public static void updateDiggingFieldCountGoal() { }
    public static void updateGoalWorldValueFor(int goalType, long value) { }
    public static void setGoalWorldValueIfBiggerThanBeforeFor(int goalType, long value) { }
    public static void setNewGoalWorldValueFor(int goalType, long value) { }
}
