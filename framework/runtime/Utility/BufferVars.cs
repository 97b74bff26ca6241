/// <summary>The cross-scene flags of the home stages.</summary>
public enum BufferVars
{
    isFirstMinigameCompleted = 0,
    isSecondMinigameCompleted = 1,
    isThirdMinigameCompleted = 2,
    isDavaWinner = 3,
    difficulty = 4,
    runnerEnd = 5,
}
