namespace Rosin;

/// <summary>The contents panel of a reward box: its picture and name.</summary>
public class BoxCommomUIControl : Component
{
    public Sprite? sprite_box;
    public Label? label_boxname;

    public void Set_Box(sd_RewardBox box)
    {
        eBoxType type = Util.StringToEnum(box.BoxType, eBoxType.Normal_Box);
        if (sprite_box != null)
        {
            sprite_box.SpriteName = VLUtil.Get_BoxSpriteName(type);
        }

        if (label_boxname != null)
        {
            label_boxname.Text = Localization.Get(type.ToString());
        }
    }
}
