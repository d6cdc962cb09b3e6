namespace Tillbrook.Engine;

/// <summary>Finds what each sensor touches and tells both sides. With no sensor about, it costs nothing.</summary>
internal sealed class ContactWorld
{
    private readonly Roster<Sensor> sensors = new();
    private readonly Dictionary<Collider, Sensor> sensorOf = [];
    private readonly List<(float Distance, Collider Collider)> touched = [];

    public Roster<Collider> Colliders { get; } = new();
    public bool Simulates { get; set; } = true;

    /// <summary>A sensor is not where contacts were last looked for, and might be gone by the next fixed step.</summary>
    public bool SensorMoved
    {
        get
        {
            foreach (var sensor in sensors)
            {
                if (sensor.LastAt != sensor.Collider.Points[0])
                    return true;
            }
            return false;
        }
    }

    public void Update(Collider collider)
    {
        if (collider.IsRunning)
            Colliders.Add(collider);
        else
            Colliders.Remove(collider);

        bool senses = collider.IsRunning && collider.IsSensor;
        if (senses && !sensorOf.ContainsKey(collider))
            sensors.Add(sensorOf[collider] = new Sensor(collider));
        else if (!senses && sensorOf.Remove(collider, out var sensor))
            sensors.Remove(sensor);
    }

    public void Report()
    {
        foreach (var sensor in sensors)
        {
            FindTouched(sensor);
            foreach (var left in sensor.Touching)
            {
                if (!touched.Exists(contact => contact.Collider == left))
                    TellBoth(sensor.Collider, left, static it => it.Handler.OnContactEnd(it.Other));
            }
            sensor.Touching.Clear();
            foreach (var (_, other) in touched)
            {
                // An earlier contact of this step may have switched either side off.
                if (!sensor.Collider.IsRunning || !other.IsRunning)
                    continue;
                sensor.Touching.Add(other);
                TellBoth(sensor.Collider, other, static it => it.Handler.OnContact(it.Other));
            }
        }
    }

    private static void TellBoth(
        Collider sensor,
        Collider other,
        Action<(IContactHandler Handler, Collider Other)> tell
    )
    {
        Tell(sensor, other);
        Tell(other, sensor);

        void Tell(Collider listener, Collider about)
        {
            var components = listener.Node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IContactHandler handler and Component { IsRunning: true })
                    Log.Guard((handler, about), tell);
            }
        }
    }

    /// <summary>Lists the contacts in the order the sensor reached them.</summary>
    private void FindTouched(Sensor sensor)
    {
        var collider = sensor.Collider;
        var now = collider.Points[0];
        var from = collider.Points.Length == 1 ? sensor.LastAt ?? now : now;
        sensor.LastAt = now;
        ReadOnlySpan<Vector2> outline = collider.Points.Length == 1 ? [from, now] : collider.Points;
        var reach = collider.Bounds.Union(new Rect(from, from).Grow(collider.Radius));

        touched.Clear();
        foreach (var other in Colliders)
        {
            if (other.Bounds.Overlaps(reach) && other.Node != collider.Node && other.Touches(outline, collider.Radius))
                touched.Add((Vector2.Distance(from, other.Bounds.Centre), other));
        }
        touched.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private sealed class Sensor(Collider collider)
    {
        public Collider Collider { get; } = collider;
        public List<Collider> Touching { get; } = [];
        public Vector2? LastAt { get; set; }
    }
}
