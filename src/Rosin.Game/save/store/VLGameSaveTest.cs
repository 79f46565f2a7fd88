namespace Rosin;

/// <summary>The save's own test: writes one value of each type into an open save and reads each back.</summary>
public sealed class VLGameSaveTest : Component
{
    /// <summary>Whether every value read back as it was written; none before the test has run.</summary>
    public bool? IsAllRead { get; private set; }

    protected override void OnStart()
    {
        VLGameSave.Start(eGameMode.None, 0);
        VLGameSave.Save(7, "TestInt", true);
        VLGameSave.Save(0.5f, "TestFloat", true);
        VLGameSave.Save(0.25, "TestDouble", true);
        VLGameSave.Save(true, "TestBool", true);
        VLGameSave.Save("테스트", "TestString", true);
        VLGameSave.Save(new byte[] { 1, 2, 3 }, "TestBytes", true);
        VLGameSave.Save(new Vector3(1, 2, 3), "TestVector3", true);
        VLGameSave.Save(Quaternion.Identity, "TestQuaternion", true);
        IsAllRead = VLGameSave.LoadInt("TestInt") is [7] && VLGameSave.LoadFloat("TestFloat") is [0.5f]
            && VLGameSave.LoadDouble("TestDouble") is [0.25] && VLGameSave.LoadBool("TestBool") is [true]
            && VLGameSave.LoadString("TestString") is ["테스트"] && VLGameSave.LoadBytes("TestBytes") is [1, 2, 3]
            && VLGameSave.LoadVector3("TestVector3") is [var vector] && vector == new Vector3(1, 2, 3)
            && VLGameSave.LoadQuaternion("TestQuaternion") is [var rotation] && rotation == Quaternion.Identity;
        VLUtil.Log("[VLGameSaveTest] {0}", IsAllRead);
        VLGameSave.Clean();
    }
}
