using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Battle;

/// <summary>
/// A widget that shows a model: it keeps a spawn point and a camera far above the world, in a place of its own, and
/// that camera draws into the widget's picture.
/// </summary>
public abstract class ModelStage : Component
{
    private const float YStep = 10;

    public Image RTTarget = null!;
    public Node RankHolder = null!;
    public ClassBadgeBehaviour ClassBadge = null!;
    public RanksHolder RanksHolderSO = RanksHolder.Shared;
    public ArenaCharacter? Character;
    public CharacterBehaviour? SpawnedCharacter;

    /// <summary>For a widget that always shows the same model, such as a boss.</summary>
    public Func<CharacterBehaviour>? SpawnPrefab;

    private Node? characterHolder;

    public Camera? CharacterCamera { get; private set; }
    public RenderTarget? CharacterRT { get; private set; }

    /// <summary>What the camera is to show of a hero: the height of its middle, and how much above and below.</summary>
    protected abstract (float Middle, float HalfHeight) Framing { get; }

    protected override void OnDestroy() => StrikeStage();

    /// <summary>Puts a model on a fresh stage, whose camera is off.</summary>
    protected CharacterBehaviour Spawn(Func<CharacterBehaviour> template, float yaw)
    {
        const float fieldOfView = 24;
        StrikeStage();
        characterHolder = Node.Scene!.Add("CharacterHolder", Vector3.UnitY * Application.Service<Places>().Take(this));
        var unit = SpawnedCharacter = template.Instantiate(characterHolder);
        unit.Node.LocalRotation = Rotations.Yaw(yaw);
        unit.LeaveNavigation();
        characterHolder.SetLayerInChildren(Layers.Portrait);

        var scale = unit.IsMob ? unit.ProjectileTarget.LocalPosition.Y / 1.05f : 1;
        var distance = scale * Framing.HalfHeight / MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);
        var eye = characterHolder.AddChild("Camera", new Vector3(0, scale * Framing.Middle, distance));
        eye.LocalRotation = Rotations.Yaw(180);
        RTTarget.Widget.RebuildLayoutNow();
        var pixels = RTTarget.Widget.Size * MathF.Max(Canvas.Scale, 1);
        RTTarget.Sprite = CharacterRT = new RenderTarget((int)pixels.X, (int)pixels.Y);
        CharacterCamera = eye.Add(
            new Camera
            {
                Enabled = false,
                FieldOfView = fieldOfView,
                Mask = Layers.Portrait,
                Background = Color.Clear,
                Target = CharacterRT,
            }
        );
        return unit;
    }

    protected CharacterBehaviour SpawnHero(ArenaCharacter hero, float yaw) =>
        Spawn(ArenaIntersceneDataHolder.Instance.BaseCharModels[hero.Appearance.Male ? 0 : 1], yaw);

    protected void StrikeStage()
    {
        characterHolder?.DestroyNow();
        CharacterRT?.Dispose();
        (characterHolder, CharacterRT, CharacterCamera, SpawnedCharacter) = (null, null, null, null);
        Application.Service<Places>().Release(this);
    }

    /// <summary>Stages lie one above another, so that no camera sees another's model. The lowest free place is taken.</summary>
    private sealed class Places
    {
        private const float YStartPos = 500;

        private readonly List<ModelStage?> holders = [];

        public float Take(ModelStage stage)
        {
            if (!holders.Contains(null))
                holders.Add(null);
            var index = holders.IndexOf(null);
            holders[index] = stage;
            return YStartPos + YStep * index;
        }

        public void Release(ModelStage stage)
        {
            if (holders.IndexOf(stage) is var index and >= 0)
                holders[index] = null;
        }
    }
}
