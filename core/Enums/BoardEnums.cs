namespace Orvane.Core.Enums;

public enum BattleOutcome
{
    Incomplete = 0,
    PlayerWon = 1,
    EnemyWon = 2,
    Draw = 3,
    TimeoutDraw = 4,
}

public enum BoardState
{
    PickCaptain = 0,
    PreBuild = 1,
    Build = 2,
    ChooseName = 3,
    Ready = 4,
    Complete = 5,
}

public enum CaptainEnum
{
    Generic = 0,
}

public enum DirectionEnum
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}

/// <summary>Which part of a stat a change goes to: the lasting one, or the one that wears off.</summary>
public enum Duration
{
    Perm = 0,
    Temp = 1,
}

public enum Location
{
    Shop = 0,
    Team = 1,
    Graveyard = 2,
    Sold = 3,
}

public enum Owner
{
    World = 0,
    Player = 1,
    Opponent = 2,
}

public enum PlayFailure
{
    NullMinion = 0,
    WrongBoardState = 1,
    NeedGold = 2,
    NoSpace = 3,
    IllegalPoint = 4,
}

public enum RelativeDirection
{
    Forward = 0,
    Backwards = 1,
}
