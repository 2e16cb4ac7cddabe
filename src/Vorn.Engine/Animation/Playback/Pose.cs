using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>Mixes clips, layer over layer, and writes the result to the objects under a root.</summary>
internal sealed class Pose
{
    private readonly Transform root;
    private readonly List<Slot> slots;
    private PoseLayout layout;

    /// <param name="layout">Shared with other poses of the same graph, whose objects are found and noted at once.</param>
    public Pose(Transform root, PoseLayout? layout = null)
    {
        (this.root, this.layout) = (root, layout ?? new());
        slots = new(this.layout.Targets.Count);
        Grow();
    }

    private Span<Slot> Slots => CollectionsMarshal.AsSpan(slots);

    /// <summary>Finds the objects that a clip moves, and notes how they rest. Gives -1 for a track to leave out.</summary>
    public int[] Bind(MotionClip clip, IReadOnlySet<string>? mask = null)
    {
        if (layout.TryGet(clip, mask, out var bound))
            return bound;

        if (layout.IsShared)
            layout = layout.Unshared();
        bound = layout.Add(clip, mask);
        Grow();
        return bound;
    }

    /// <summary>Hands the layout on to other poses of the same graph.</summary>
    public PoseLayout Share()
    {
        layout.IsShared = true;
        return layout;
    }

    /// <summary>Looks for the objects again after the hierarchy has changed. Those found before keep their rest.</summary>
    public void Rebind()
    {
        foreach (ref var slot in Slots)
            slot.Attach(root);
    }

    public void Add(MotionClip clip, float progress, bool looping, float weight, IReadOnlySet<string>? mask = null)
    {
        progress = looping ? progress - MathF.Floor(progress) : Math.Clamp(progress, 0, 1);
        var bound = Bind(clip, mask);
        var all = Slots;
        for (var i = 0; i < bound.Length; i++)
            if (bound[i] >= 0)
                all[bound[i]].Add(clip.Tracks[i].At(progress), weight);
    }

    /// <summary>Lays what was added since the last layer over the result so far.</summary>
    public void EndLayer(float weight, bool isAdditive = false)
    {
        foreach (ref var slot in Slots)
            slot.EndLayer(weight, isAdditive);
    }

    /// <summary>Moves the objects. Whatever no clip touched goes back to its rest.</summary>
    public void Write()
    {
        foreach (ref var slot in Slots)
            slot.Write();
    }

    private void Grow()
    {
        for (var i = slots.Count; i < layout.Targets.Count; i++)
        {
            var slot = new Slot(layout.Targets[i]);
            slot.Attach(root);
            slots.Add(slot);
        }
    }

    private struct Slot(TrackTarget target)
    {
        private Transform? transform;
        private Component? numberOwner;
        private Vector4 rest;
        private Vector4 value;
        private Vector4 sum;
        private float weight;

        public void Attach(Transform root)
        {
            var found = root.Locate(target.Path);
            if (found == transform)
                return;

            transform = found;
            numberOwner = found is null ? null : target.Number?.FindOn(found.SceneObject);
            value = rest = found is null ? Vector4.UnitW : Read(found);
        }

        public void Add(Vector4 sample, float share)
        {
            sum += Nearest(sample, sum) * share;
            weight += share;
        }

        public void EndLayer(float layerWeight, bool isAdditive)
        {
            if (weight <= 0)
                return;

            var mean = sum / weight;
            var amount = MathF.Min(weight, 1) * layerWeight;
            value = isAdditive ? Offset(mean, amount) : Vector4.Lerp(value, Nearest(mean, value), amount);
            (sum, weight) = (Vector4.Zero, 0);
        }

        public void Write()
        {
            var result = value;
            value = rest;
            if (transform is null)
                return;

            switch (target.Channel)
            {
                case Channel.Position:
                    transform.LocalPosition = result.AsVector3();
                    break;
                case Channel.Rotation:
                    transform.LocalRotation = Vector4.Normalize(result).AsQuaternion();
                    break;
                case Channel.Scale:
                    transform.LocalScale = result.AsVector3();
                    break;
                case Channel.Number when numberOwner.Exists():
                    target.Number?.Write(numberOwner, result.X);
                    break;
            }
        }

        private readonly Vector4 Read(Transform from) =>
            target.Channel switch
            {
                Channel.Position => new Vector4(from.LocalPosition, 0),
                Channel.Rotation => from.LocalRotation.AsVector4(),
                Channel.Scale => new Vector4(from.LocalScale, 0),
                _ => new Vector4(numberOwner is null ? 0 : target.Number?.Read(numberOwner) ?? 0, 0, 0, 0),
            };

        private readonly Vector4 Nearest(Vector4 sample, Vector4 to) =>
            target.Channel == Channel.Rotation && Vector4.Dot(sample, to) < 0 ? -sample : sample;

        private readonly Vector4 Offset(Vector4 by, float amount) =>
            target.Channel switch
            {
                Channel.Rotation => (
                    value.AsQuaternion() * Quaternion.Lerp(Quaternion.Identity, by.AsQuaternion(), amount)
                ).AsVector4(),
                Channel.Scale => value * Vector4.Lerp(Vector4.One, by, amount),
                _ => value + by * amount,
            };
    }
}
