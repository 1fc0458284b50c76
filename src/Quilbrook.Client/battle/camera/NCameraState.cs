namespace Quilbrook.Battle;

/// <summary>What positions a camera.</summary>
public enum NCameraState
{
    /// <summary>Not its controller: a path carries it, or nothing does.</summary>
    CameraState_None,
    CameraState_Idle,
    CameraState_Move,
    CameraState_Focus,
    CameraState_Chase,
    CameraState_PathChase,

    /// <summary>Only ever a next state: frames the chase list anew.</summary>
    CameraState_Fit,
}
