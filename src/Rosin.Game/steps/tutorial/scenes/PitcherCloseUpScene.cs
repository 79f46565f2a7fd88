namespace Rosin;

/// <summary>A close-up of a stand-in who is dressed as the pitcher on the mound.</summary>
public abstract class PitcherCloseUpScene : VLTutorial3DAnimation
{
    public SceneObject m_pFace = null!;
    public SceneObject m_pBody = null!;
    public SceneObject m_pCap = null!;

    protected override void StartAnimation()
    {
        Single.GameData.Stadium!.SetActiveToShadow(false);
        VLActor pitcher = Single.Engine.GetActorToDefender(eDefensePosition.PITCHER)!;
        pitcher.Model.SetComponent(ePlayerMesh.Face, m_pFace, pitcher.Info);
        pitcher.Model.SetComponent(ePlayerMesh.BodyPants, m_pBody, pitcher.Info);
        pitcher.Model.SetComponent(ePlayerMesh.Cap, m_pCap, pitcher.Info);
    }

    protected override void StopAnimation() => Single.GameData.Stadium!.SetActiveToShadow(true);
}

/// <summary>The first close-up of the opening.</summary>
public sealed class VLTutorial3DAnimation_Scene04 : PitcherCloseUpScene;

/// <summary>The second close-up of the opening.</summary>
public sealed class VLTutorial3DAnimation_Scene05 : PitcherCloseUpScene;

/// <summary>The third close-up of the opening.</summary>
public sealed class VLTutorial3DAnimation_Scene06 : PitcherCloseUpScene;

/// <summary>The last close-up of the opening.</summary>
public sealed class VLTutorial3DAnimation_Scene07 : PitcherCloseUpScene;
