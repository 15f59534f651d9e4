namespace Cartridge.Office.Animations;

public partial class Tween
{
    /// <summary>Six optional properties; an absent one is left alone when applied.</summary>
    public class Properties
    {
        public double? x;
        public double? y;
        public double? scaleX;
        public double? scaleY;
        public double? rotation;
        public double? alpha;

        public Properties()
        {
        }

        public Properties(Properties other) => CopyFrom(other);

        /// <summary>Every property absent.</summary>
        public void Clear() => x = y = scaleX = scaleY = rotation = alpha = null;

        public void CopyFrom(Properties other)
        {
            if (other == null) return;
            x = other.x;
            y = other.y;
            scaleX = other.scaleX;
            scaleY = other.scaleY;
            rotation = other.rotation;
            alpha = other.alpha;
        }
    }

    /// <summary>One step of the queue: from p0 to p1 over d, from time t on the timeline.</summary>
    public class TweenStep
    {
        public double d;
        public Properties p0;
        public Properties p1;
        public double t;
        public Func<double, double> e;
    }

    /// <summary>A callback at a time on the timeline.</summary>
    public class TweenAction
    {
        public double t;
        public Action<Tween> f;
    }

    public enum TweenMode
    {
        NONE = 0,
        LOOP = 1,
        REVERSE = 2,
    }
}
