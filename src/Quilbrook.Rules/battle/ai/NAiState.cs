namespace Quilbrook.Battle;

/// <summary>What a unit is busy with.</summary>
public enum NAiState
{
    AiState_None,
    AiState_Move,
    AiState_Attack,
    AiState_AttackMove,
    AiState_Hold,
    AiState_Skill,

    /// <summary>Walks to a spot and plays a timeline there.</summary>
    AiState_Sync,

    /// <summary>Walks to a spot and sets an animation parameter there.</summary>
    AiState_Mecanim,
    AiState_Max,
}
