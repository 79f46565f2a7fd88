namespace Rosin;

/// <summary>The moment at which a skill's effect shows.</summary>
public enum eEffectActive
{
    None,
    Activate,
    Activate_Fast,
    Activate_Run,
    Activate_Throw,
    Activate_FastBallCatch,
    Activate_ErrorMinus,
    Hit,
    Always,
    Throw,
}
