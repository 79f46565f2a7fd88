/*
 * Dresses the parts of a player's model and hangs them on his skeleton. SetComponent picks the
 * material work for a part: full uniform, skin shared with the face, or a single texture.
 * SetHierarchy finds the part's mount with MountOf, attaches it, then fits headgear to the head's
 * marker or binds the face to the base face's bones. Hands and face read other parts of the same
 * model, so those must be present before the step that uses them. Missing objects, renderers or
 * markers are passed over silently.
 */
using static Rosin.ePlayerMesh;

namespace Rosin;

// Dressing each part's material and hanging the part on its bone.
public sealed partial class VLPlayerModel
{
    /// <summary>
    /// A missing name puts the default texture in the slot, whereas the overload that takes a
    /// texture leaves the slot as it is when given null.
    /// </summary>
    public static void SetTexture(SceneObject? pObject, string strValueName, string? strTexName)
    {
        if (RendererOf<Renderer>(pObject) != null)
        {
            Single.Object.SetTexture(pObject, strValueName, strTexName ?? GetStrToTexDefault());
        }
    }

    public static void SetTexture(SceneObject? pObject, string strValueName, Texture? pTexture)
    {
        if (pTexture != null && RendererOf<Renderer>(pObject) != null)
        {
            // Clamping is set on the texture itself, so it holds wherever else that texture is
            // used; it keeps the image from repeating past its edges.
            pTexture.Wrap = TextureWrap.Clamp;
            Single.Object.SetTexture(pObject, strValueName, pTexture);
        }
    }

    public static void SetShaderVector4(SceneObject? pObject, string strShaderValue, Vector4 vValue)
    {
        Renderer? renderer = RendererOf<Renderer>(pObject);
        if (renderer != null)
        {
            renderer.Material.SetVector(strShaderValue, vValue);
        }
    }

    public static void AttachMesh(SceneObject? pParent, Transform? tChild)
    {
        // Without a parent the child stays where it hangs. MountOf relies on this for parts that
        // need no bone.
        if (pParent != null)
        {
            Single.Object.Attach(pParent.Transform, tChild);
        }
    }

    /// <summary>Dresses an object as the given part of the given player.</summary>
    public void SetComponent(ePlayerMesh eParts, SceneObject? pObject, VLPlayerInfo pInfo)
    {
        if (pObject == null || pObject.Get<Renderer>() == null)
        {
            return;
        }

        // Pants or socks that do not match the player's style fall through to the last branch,
        // where TextureOf gives null, and so stay undressed.
        if ((eParts == BodyPants && IsPants(pInfo)) || (eParts == BodySocks && IsSocks(pInfo)))
        {
            SetComponentToBody(pObject, pInfo);
        }
        else if (eParts is HandCatcher or Hand_L or Hand_R)
        {
            // The face should have its final materials by now, because the hand takes the list the
            // face has at this moment.
            ShareSkinOfFace(pObject);
        }
        else if (TextureOf(eParts) is ePlayerTex texture)
        {
            // The shaders of glasses and shoes name their main texture differently from those of
            // the other parts.
            SetTexture(pObject, eParts is Glasses or Shoes ? "_MainTex" : "_TexMain", GetStrToTex(texture, pInfo));
        }
    }

    public void SetHierarchy(ePlayerMesh eParts, VLPlayerInfo pInfo) => SetHierarchy(eParts, GetParts(eParts), pInfo);

    public void SetHierarchy(ePlayerMesh eParts, SceneObject? pObject, VLPlayerInfo pInfo)
    {
        if (pObject == null)
        {
            return;
        }

        // Attaching comes first, because FitToHead writes a local pose that only means the right
        // place once the head bone is the parent.
        AttachMesh(MountOf(eParts, pInfo), pObject.Transform);
        if (eParts == Face)
        {
            SkinOnBaseFace(pObject);
        }
        else if (eParts is HelmetHitter or HelmetCatcher or Cap or MaskCatcher)
        {
            FitToHead(pObject.Transform);
        }
    }

    private static T? RendererOf<T>(SceneObject? part)
        where T : Renderer => part == null ? null : part.Get<T>();

    /// <summary>
    /// Null means that no single texture dresses the part: it is handled by another branch of
    /// SetComponent or left as it is.
    /// </summary>
    private static ePlayerTex? TextureOf(ePlayerMesh part) => part switch
    {
        GuardCatcher or MaskCatcher => ePlayerTex.GuardCatcher,
        GuardHitterArm or GuardHitterLeg or GuardHitterFoot => ePlayerTex.GuardHitter,
        Bat => ePlayerTex.Bat,
        HelmetHitter or HelmetCatcher => ePlayerTex.Helmet,
        Cap => ePlayerTex.Cap,
        Glasses => ePlayerTex.Glasses,
        Shoes => ePlayerTex.Shoes,
        _ => null,
    };

    private static void SetComponentToBody(SceneObject body, VLPlayerInfo player)
    {
        SetTexture(body, "_TexUniform", GetStrToTex(ePlayerTex.BodyUniform, player));
        SetTexture(body, "_TexBackNumber", GetStrToTex(ePlayerTex.BodyBackNumber, player));
        SetComponentToGloveHitter(body, player);
        // The dust slot is touched only at full quality, and starts from the default texture.
        if (IsFullQuality)
        {
            SetTexture(body, DustSlot, GetStrToTexDefault());
        }

        VLHardSGT rules = Single.Hard;
        string club = player.strClubToUnifor;
        // Letter and number colours depend on both the club and whether it plays at home, while
        // the UV placement below depends on the body type.
        bool isHome = player.IsHomeTo3DManager();
        LetterName(body, player.strPlayerName, rules.GetColorToName(club, isHome));
        SetShaderVector4(body, "_InBackNumberColor", rules.GetColorToBackNumOfIn(club, isHome));
        SetShaderVector4(body, "_CenterBackNumberColor", rules.GetColorToBackNumOfCenter(club, isHome));
        SetShaderVector4(body, "_OutBackNumberColor", rules.GetColorToBackNumOfOut(club, isHome));
        SetShaderVector4(body, "_NameUV", rules.GetNameUV(player.GetBodyType()));
        SetShaderVector4(body, "_BackNumberUV", rules.GetNumUV(player.GetBodyType()));
    }

    private static void LetterName(SceneObject body, string name, Vector4 color)
    {
        VLDynamicText? letterer = Single.GameData.DynamicText;
        if (letterer == null)
        {
            // With nothing to draw the name, the slot gets the default texture, so no earlier name
            // stays on the shirt.
            SetTexture(body, "_TexName", GetStrToTexDefault());
        }
        else
        {
            // The shirt is handed to the drawer and comes back through the callback, which must
            // check it again, as it can be gone by then.
            letterer.DrawTextToTexture(NameWhiteSpace(name), body, (shirt, lettering) => Letter(shirt, lettering), color);
        }
    }

    /// <summary>
    /// Puts the printed name on the shirt. A player taken down before his name was printed, as one that stood for a picture, leaves
    /// the printed name to nobody, so it goes too.
    /// </summary>
    private static void Letter(SceneObject? shirt, Texture? lettering)
    {
        if (shirt == null)
        {
            EngineObject.Destroy(lettering);
            return;
        }

        // If no lettering was made, SetTexture ignores the null and the slot keeps what it had.
        SetTexture(shirt, "_TexName", lettering);
    }

    private SceneObject? MountOf(ePlayerMesh part, VLPlayerInfo player)
    {
        // The guards protect the side that faces the pitcher.
        string front = GetStrToInverseDirection(player.eBattingDir);
        // Only the guards use the side worked out above: with "L" the arm guard goes to "Bip01 L
        // Forearm". The face goes under the model's root, since its bones move it, and null leaves
        // a part unattached.
        return part switch
        {
            GuardHitterArm => GetBoneTo($"Bip01 {front} Forearm"),
            GuardHitterLeg => GetBoneTo($"Bip01 {front} Calf"),
            GuardHitterFoot => GetBoneTo($"Bip01 {front} Foot"),
            Bat or Roginbag => GetBoneTo("Bip01 Prop1"),
            Face => GetPartsToRoot(),
            HelmetHitter or HelmetCatcher or Cap or MaskCatcher => GetBoneTo("Bip01 Head"),
            Glasses => GetChildrenToHead("DummyGlasses"),
            _ => null,
        };
    }

    private void ShareSkinOfFace(SceneObject hand)
    {
        SkinnedRenderer? face = RendererOf<SkinnedRenderer>(GetParts(Face));
        SkinnedRenderer? skin = RendererOf<SkinnedRenderer>(hand);
        if (face != null && skin != null)
        {
            // The whole material list is replaced, so that the hands show the same skin as the
            // face.
            skin.Materials = face.Materials;
        }
    }

    private void SkinOnBaseFace(SceneObject face)
    {
        SkinnedRenderer? baseFace = RendererOf<SkinnedRenderer>(GetParts(BaseFace));
        SkinnedRenderer? skin = RendererOf<SkinnedRenderer>(face);
        if (baseFace != null && skin != null)
        {
            // A skinned mesh refers to its bones by their index in this list, so a face mesh must
            // be made with the same bone order as the base face, or it deforms wrongly.
            skin.Bones = baseFace.Bones;
            skin.RootBone = baseFace.RootBone;
        }
    }

    /// <summary>Each face says with a marker where its headgear sits.</summary>
    private void FitToHead(Transform headgear)
    {
        SceneObject? marker = GetChildrenToHead("Info");
        if (marker != null)
        {
            // Scale is taken along with the pose, so one headgear model can fit heads of different
            // sizes. Without a marker it keeps its own local pose.
            headgear.LocalPosition = marker.Transform.LocalPosition;
            headgear.LocalRotation = marker.Transform.LocalRotation;
            headgear.LocalScale = marker.Transform.LocalScale;
        }
    }
}
