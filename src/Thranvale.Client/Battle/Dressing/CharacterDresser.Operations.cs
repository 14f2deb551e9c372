/*
 * Carries out the body changes that worn items ask for by name, and undoes them before the next
 * dressing. UpdateChar calls RemoveAllAdditionalPrefabs first, then fits the new art, then calls
 * DoSpecialOperations. Both rely on ShiftBreasts and ScaleHead, which set absolute values and so
 * can be repeated without adding up.
 */
using Thranvale.Art.Figures;
using Thranvale.Art.Heroes;

namespace Thranvale.Client.Battle;

// The changes to the body that a worn item can name in place of a model, and their undoing.
public sealed partial class CharacterDresser
{
    private const float ShrunkenHead = 0.1f;
    private const float BreastShift = 0.1f;

    /// <summary>None, or two.</summary>
    public Node[] BreastTransforms = [];

    /// <summary>
    /// Rest positions that InitChar records once, paired by index with BreastTransforms.
    /// </summary>
    public Vector3[] BreastInitPos = [];

    private void DoSpecialOperations()
    {
        // A part without a model is read as a command; a name not listed below does nothing.
        foreach (var part in Worn.SelectMany(worn => worn.Entry.Prefabs).Where(part => part.AddressablePrefab is null))
        {
            switch (part.transformName)
            {
                case "RemoveBreasts":
                    ShiftBreasts(BreastShift);
                    break;
                case "RemoveHair":
                    Empty("HeadAddHair");
                    break;
                case "RemoveBeard":
                    Empty("HeadAddFacialHair");
                    break;
                case "AddLongRobe":
                    LongRobe.SetActive(true);
                    break;
                case "AddShortRobe":
                    ShortRobe.SetActive(true);
                    break;
                case "AddCloak":
                    Cloak.SetActive(true);
                    break;
                case "ShrinkHead":
                    ScaleHead(ShrunkenHead);
                    break;
            }
        }
    }

    private void RemoveAllAdditionalPrefabs()
    {
        ShiftBreasts(0);
        ScaleHead(1);
        foreach (var garment in (ReadOnlySpan<Node>)[Cloak, ShortRobe, LongRobe])
            garment.SetActive(false);
        // Needed because a dressing writes only the layers of slots that have a texture; an
        // emptied slot would keep its old one.
        foreach (var (property, layer) in HeroModels.BareLayers)
            BodyMaterial.SetTexture(property, layer);

        additions.ForEach(addition => addition.DestroyNow());
        additions.Clear();
        Array.Clear(weapons);
    }

    private void ShiftBreasts(float by)
    {
        foreach (var (breast, rest) in BreastTransforms.Zip(BreastInitPos))
            breast.LocalPosition = rest + Vector3.UnitY * by;
    }

    /// <summary>The helmet keeps its size.</summary>
    private void ScaleHead(float scale)
    {
        // At 0.1 the helmet mount is scaled by 10, and 10 times 0.1 gives 1 again; the scale must
        // not be zero.
        TargetCharacter.FindDescendant(Biped.Head)!.LocalScale = new Vector3(scale);
        TargetCharacter.FindDescendant("HeadAddHelm")!.LocalScale = new Vector3(1 / scale);
    }

    private void Empty(string mount)
    {
        // Copied first, as destroying a child changes the list being walked; a missing mount
        // yields nothing.
        foreach (var growth in TargetCharacter.FindDescendant(mount)?.Children.ToArray() ?? [])
            growth.DestroyNow();
    }
}
