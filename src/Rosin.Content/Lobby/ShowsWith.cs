namespace Rosin.Content;

/// <summary>Shows a sibling of its parent's parent for as long as its own object shows.</summary>
public sealed class ShowsWith : Component
{
    public string Target = "";

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool isShown)
    {
        Transform? parent = Transform.Parent;
        Transform? root = parent == null ? null : parent.Parent;
        Transform? target = root == null ? null : root.Find(Target);
        if (target != null)
        {
            target.Owner.SetActive(isShown);
        }
    }
}
