namespace Rosin.Tests;

public sealed class BoneLookupTests
{
    [IsolatedFact]
    public void A_remembered_bone_is_given_again_only_while_it_is_still_that_bone_of_that_body()
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("Body");
        var hips = new SceneObject("Bip01", body);
        var hand = new SceneObject("Bip01 Prop1", new SceneObject("Bip01 Spine1", hips));
        var other = new SceneObject("Other body");
        var otherHand = new SceneObject("Bip01 Prop1", other);
        VLGameObjectSGT objects = Single.Object;

        Assert.Same(hand, objects.FindBone(body, "Bip01 Prop1"));
        Assert.Same(hand, objects.FindBone(body, "Bip01 Prop1"));
        Assert.Same(otherHand, objects.FindBone(other, "Bip01 Prop1"));
        Assert.True(objects.FindBone(body, "Bip01 Nowhere") == null);

        // Moved to another body, the bone is sought again and the first body has none left.
        hand.Transform.SetParent(other.Transform);
        Assert.True(objects.FindBone(body, "Bip01 Prop1") == null);

        // A bone made after a miss is found.
        var newHand = new SceneObject("Bip01 Prop1", hips);
        Assert.Same(newHand, objects.FindBone(body, "Bip01 Prop1"));

        // Renamed or destroyed, it is not given again.
        newHand.Name = "Bip01 Prop2";
        var thirdHand = new SceneObject("Bip01 Prop1", hips);
        Assert.Same(thirdHand, objects.FindBone(body, "Bip01 Prop1"));
        EngineObject.DestroyNow(thirdHand);
        var fourthHand = new SceneObject("Bip01 Prop1", hips);
        Assert.Same(fourthHand, objects.FindBone(body, "Bip01 Prop1"));
        Assert.Same(newHand, objects.FindBone(body, "Bip01 Prop2"));
    }
}
