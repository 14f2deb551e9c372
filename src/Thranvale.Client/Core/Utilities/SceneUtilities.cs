namespace Thranvale.Client.Core;

/// <summary>Searches, pools and measures of scene objects, as members of <see cref="Utilities"/>.</summary>
public static class SceneUtilities
{
    private const float FarthestTarget = 100_000;

    /// <summary>Where the origin of the server's grid lies, along both x and z.</summary>
    private const float GridOrigin = 256;

    extension(Utilities)
    {
        /// <summary>At every level a direct child, or a path, comes before anything deeper.</summary>
        public static Node? GetChildByName(Node root, string name)
        {
            var found = root.Find(name);
            for (var i = 0; found is null && i < root.Children.Count; i++)
                found = Utilities.GetChildByName(root.Children[i], name);
            return found;
        }

        /// <summary>The first of a pool that is not shown.</summary>
        public static Node? GetFirstAvailable(Node[] array) =>
            Array.Find(array, static node => !node.IsActiveInHierarchy);

        public static T? GetFirstAvailable<T>(T[] pool)
            where T : Component => Array.Find(pool, static item => !item.Node.IsActiveInHierarchy);

        public static Node? GetFirstAvailableGO<T>(T[] pool)
            where T : Component => Utilities.GetFirstAvailable(pool)?.Node;

        public static Node[] GetAllActive(Node[] array) =>
            Array.FindAll(array, static node => node.IsActiveInHierarchy);

        /// <summary>Fills every slot with a copy that stands at the world's origin.</summary>
        public static T[] FillPool<T>(T[] pool, Func<T> poolItem, Node? parentTo = null, bool setDisabled = true)
            where T : Component
        {
            for (var i = 0; i < pool.Length; i++)
            {
                pool[i] = poolItem.Instantiate();
                var copy = pool[i].Node.Root;
                if (parentTo is not null)
                    copy.SetParent(parentTo, keepWorldPose: true);
                (copy.Position, copy.Rotation) = (Vector3.Zero, Quaternion.Identity);
                copy.SetActive(!setDisabled);
            }
            return pool;
        }

        public static T? FindComponentInAllLoadedScenes<T>(
            bool includeInactive,
            Func<Scene, bool>? scenePredicate = null
        )
            where T : class =>
            Utilities.FindComponentsInAllLoadedScenes<T>(includeInactive, scenePredicate).FirstOrDefault();

        public static List<T> FindComponentsInAllLoadedScenes<T>(
            bool includeInactive,
            Func<Scene, bool>? scenePredicate = null
        )
            where T : class =>
            Utilities.FindComponentsInScenes<T>(
                includeInactive,
                [.. Stage.LoadedScenes.Where(scenePredicate ?? (_ => true))]
            );

        public static List<T> FindComponentsInScenes<T>(bool includeInactive, Scene[] scenes)
            where T : class =>
            [
                .. scenes
                    .SelectMany(scene => scene.Roots)
                    .Where(root => includeInactive || root.IsActiveInHierarchy)
                    .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
            ];

        public static void ReverseChildren(Node target)
        {
            foreach (var child in target.Children.ToArray())
                child.SiblingIndex = 0;
        }

        public static Vector3 GetTotalScaleFactor(Node transform) => transform.WorldScale;

        /// <param name="speed">The seconds that the whole way takes.</param>
        public static Tween GoToTarget(Node projectile, Vector3 target, float speed) =>
            projectile.MoveTo(target, speed);

        /// <summary>Of equally near ones, the earliest.</summary>
        public static T? FindClosestTarget<T>(Component character, IReadOnlyList<T> availableTargets)
            where T : Component
        {
            var (closest, best) = ((T?)null, FarthestTarget);
            for (var i = 0; i < availableTargets.Count; i++)
            {
                var distance = Vector3.Distance(availableTargets[i].Node.Position, character.Node.Position);
                if (distance < best)
                    (closest, best) = (availableTargets[i], distance);
            }
            return closest;
        }

        /// <summary>The cell of the server's grid, whose first axis is the world's z. Buildings of any size share it.</summary>
        public static Vector2 EngineToServerPosition(Vector3 pos, Building? building = null) =>
            new(MathF.Floor(pos.Z - GridOrigin), MathF.Floor(pos.X - GridOrigin));

        public static (int X, int Y) EngineToServerPositionInt(Vector3 pos, Building? building = null)
        {
            var cell = Utilities.EngineToServerPosition(pos, building);
            return ((int)cell.X, (int)cell.Y);
        }
    }
}
