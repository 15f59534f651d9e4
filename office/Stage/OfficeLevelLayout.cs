using Newtonsoft.Json;

namespace Cartridge.Office.Stage;

/// <summary>The layout of one office level as the art generator writes it ("level/levelN"): room pixels from the top-left
/// corner, y down.</summary>
public class OfficeLevelLayout
{
    public int levelId = 1;
    public int width;
    public int height;
    public float pixelsPerUnit = 90f;
    public float cameraOrthoSizeIphone = 5;
    public float cameraOrthoSizeIpad = 5;
    public List<Layer> layers = new();
    public List<Seat> seats = new();
    public List<Zone> zones = new();
    public List<Prop> props = new();
    public List<Egg> eggs = new();
    public Envelope envelope;
    public Pedestal pedestal;
    public Point spritePivot = new();

    /// <summary>The layout of the level from its asset text; none, with the reason, when it cannot be read.</summary>
    public static OfficeLevelLayout Parse(string json, out string problem)
    {
        problem = null;
        try
        {
            var layout = JsonConvert.DeserializeObject<OfficeLevelLayout>(json);
            if (layout == null) problem = "empty layout";
            else if (layout.pixelsPerUnit <= 0 || layout.width <= 0 || layout.height <= 0) problem = "the layout has no size";
            else return layout;
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>The room centre of the main office, the world origin of the level.</summary>
    [JsonIgnore] public Point Origin
    {
        get
        {
            var main = zones.FirstOrDefault(z => z.zone == 1) ?? zones.FirstOrDefault();
            return main == null ? new Point { x = width / 2f, y = height / 2f } : new Point { x = main.centreX, y = main.centreY };
        }
    }

    public class Layer
    {
        public string role;
        public string image;

        /// <summary>Where the layer's picture (cut to what it draws) has its top-left corner, in room pixels.</summary>
        public float x;
        public float y;
    }

    public class Seat
    {
        public int slot;
        public float x;
        public float y;
        public string orientation;
        public Point screen;
        public Placed desk;
        public Placed computer;
        public Placed pedestal;
        public Placed lamp;
    }

    public class Placed
    {
        public string image;
        public string keyboard;
        public float x;
        public float y;
        public int sortingOrder;
    }

    public class Zone
    {
        public int zone;
        public float left;
        public float right;
        public float centreX;
        public float centreY;
        public List<WorkerPosition> workerPositions = new();
    }

    public class WorkerPosition
    {
        public int id;
        public float x;
        public float y;
    }

    public class Prop
    {
        public string sheet;
        public float x;
        public float y;
    }

    /// <summary>An easter-egg prop: its drawn prop, where its pivot stands, the egg it is and how it plays.</summary>
    public class Egg
    {
        public string type;
        public string prop;
        public float x;
        public float y;
        public int sortingOrder;
        public int playNum;
        public List<string> animations = new();
        public string idle;
        public string found;
        public List<int> windows = new();
        public string pictures;
    }

    /// <summary>The advert envelope: where it floats and the range of room rows it bobs between, at a speed in world units a second.</summary>
    public class Envelope
    {
        public float x;
        public float y;
        public float top;
        public float bottom;
        public float speed = 1;
        public int sortingOrder;
    }

    /// <summary>The hardware lab's pedestal: the centre of its top surface and the box a console picture is fitted into above it.</summary>
    public class Pedestal
    {
        public float x;
        public float y;
        public float width;
        public float height;
        public int sortingOrder;
    }

    public class Point
    {
        public float x;
        public float y;
    }
}
