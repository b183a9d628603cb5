namespace PilferLane.Game.Player;

/// <summary>The player's movement states.</summary>
public enum CharacterStateType
{
    Idle,
    Moving,
    Jumping,
    Falling,
    Knockback,
}
