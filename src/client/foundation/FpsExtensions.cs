/*
 * Adds shorthand to entities and to list widgets. The entity members change one axis of Position,
 * either to a set value or by an offset, and leave the other two alone. The widget members empty a
 * list, order its rows and lay it out again.
 */
namespace Zarn.Client.Foundation;

public static class FpsExtensions
{
    public enum CUSTOM_SORT
    {
        NONE,
        ORDEYBY,
        DESCENBY,
    }

    extension(Entity entity)
    {
        public float GetPositionX() => entity.Position.X;

        public float GetPositionY() => entity.Position.Y;

        public float GetPositionZ() => entity.Position.Z;

        public void SetPositionZero() => entity.Position = Vector3.Zero;

        // Position is a Vector3 value, so one axis is changed by writing a whole new vector back.
        public void SetPositionX(float x) => entity.Position = entity.Position with { X = x };

        public void SetPositionY(float y) => entity.Position = entity.Position with { Y = y };

        public void SetPositionZ(float z) => entity.Position = entity.Position with { Z = z };

        public void ShiftPositionX(float offset) => entity.Position += Vector3.UnitX * offset;

        public void ShiftPositionY(float offset) => entity.Position += Vector3.UnitY * offset;

        public void ShiftPositionZ(float offset) => entity.Position += Vector3.UnitZ * offset;

        public bool HasRigidbody() => entity.Get<RigidBody>() != null;
    }

    extension(Widget table)
    {
        /// <summary>Lays a list out now, and scrolls the view that holds it back to its start.</summary>
        public void RepositionAll()
        {
            table.LayOut();
            // A list outside a scroll view is only laid out.
            table.Entity.GetInParent<ScrollView>()?.JumpTo(0);
        }

        public void RemoveAll() => table.Entity.DestroyChildrenNow();

        /// <summary>Keeps a list's rows in the order of a key, or in the order they were added.</summary>
        public void Sort<TRow>(CUSTOM_SORT sort, Func<TRow, long> key)
            where TRow : Component
        {
            var sign = sort == CUSTOM_SORT.DESCENBY ? -1 : 1;
            // CompareTo cannot overflow as a subtraction of longs could. For DESCENBY, keys 5 and
            // 3 compare as 1, the sign makes it -1, and the row with 5 comes first.
            table.ChildOrder = sort == CUSTOM_SORT.NONE ? null : (a, b) => sign * KeyOf(a).CompareTo(KeyOf(b));

            // A row without a TRow component counts as key 0, so it sorts among the others instead
            // of failing.
            long KeyOf(Widget row) => row.Entity.Get<TRow>() is { } item ? key(item) : 0;
        }
    }
}
