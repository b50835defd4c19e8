/*
 * Builds its whole interface in code: a canvas, a scrolling list and, below that, a panel laid out
 * from styles. Awake runs Build at once when the framework is already up and otherwise hands it to
 * qx.Init as the callback. Build makes the canvas first, because the list and the panel are both
 * parented to it. Positions are given as distances right and down from the parent's top left
 * corner, which Top turns into anchored coordinates.
 */
using System.Globalization;
using System.Numerics;
using cfg;
using Engine;
using Engine.UI;
using QX;
using QX.List;

namespace Game;

/// <summary>
/// The list check scene (scene "ScrollDemo", started with <c>--scene ScrollDemo</c>): a 10,000-row list that shows
/// only its visible rows, scrolled to row 5,000, above a panel built from one style map. The game never shows it.
/// </summary>
public sealed class scroll_demo : Script
{
    sealed class demo_row(int i) : DataBase
    {
        public readonly int iIndex = i;
    }

    sealed class demo_row_node : ScrollViewNodeBase
    {
        Text? _text;
        Image? _bg;
        public override bool bBindClassInstance => false;

        public override void OnInit()
        {
            _text = SceneObject.GetComponentInChildren<Text>(true);
            _bg = SceneObject.GetComponent<Image>();
        }

        public override void OnShow(object userData)
        {
            // Null or any other kind of data leaves the row's text and colour as they were.
            if (userData is not demo_row row) return;
            // The invariant culture fixes the comma, so index 5000 reads "Row 5,000" under any
            // system language. Indexes start at 0, so the last of 10,000 rows reads "Row 9,999".
            if (_text != null) _text.Content = "Row " + row.iIndex.ToString("N0", CultureInfo.InvariantCulture);
            if (_bg != null) _bg.Color = row.iIndex % 2 == 0 ? new Color(0.2f, 0.24f, 0.32f) : new Color(0.16f, 0.19f, 0.26f);
        }
    }

    [SerializeField] int _rows = 10000;
    [SerializeField] int _scrollToRow = 5000;

    protected override void Awake()
    {
        if (qx.bInitComplete) Build();
        else qx.Init(Build);
    }

    void Build()
    {
        var canvas = Rect("Canvas", null, new Vector2(540, 960));
        canvas.SceneObject.AddComponent<Canvas>();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540, 960);
        Top(Rect("Background", canvas, new Vector2(540, 960)), 0, 0).SceneObject.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.12f);
        BuildList(canvas);
        BuildPanel(canvas);
    }

    void BuildList(RectTransform canvas)
    {
        var list = Top(Rect("List", canvas, new Vector2(500, 560)), 20, 20);
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        list.SceneObject.AddComponent<RectMask>();
        var viewport = Rect("Viewport", list, Vector2.Zero);
        Utils.AnchoredFillUp(viewport);
        viewport.Pivot = new Vector2(0f, 1f);
        var content = Rect("Content", viewport, new Vector2(500, 560));
        content.Pivot = new Vector2(0f, 1f);
        scroll.Viewport = viewport;
        scroll.Content = content;

        // The row is 40 high, so fourteen row heights fit in the list's 560.
        var template = Rect("Row", canvas, new Vector2(500, 40));
        template.SceneObject.AddComponent<Image>();
        var label = Utils.AnchoredFillUp(Rect("Label", template, Vector2.Zero));
        label.OffsetMin = new Vector2(16, 0);
        Utils.InitTextComp(label.SceneObject.AddComponent<Text>(), new Color32(235, 240, 250, 255), "", Alignment.MiddleLeft, false, 22);
        // Added after the image and the label, the two components that its OnInit looks up.
        template.SceneObject.AddComponent<demo_row_node>();

        var view = ScrollView.CreateScrollViewFromScrollRect(scroll, template, new ScrollViewConfig { stretchMode = StretchMode.None }, typeof(ScrollOnlyVisible));
        var rows = new DataBase[_rows];
        for (int i = 0; i < rows.Length; i++) rows[i] = new demo_row(i);
        view.dataList.AddItemDataToSourceEnd(rows);
        // Scrolling waits until the rows are in the list, since the target is one of them.
        view.ScrollTo(_scrollToRow, false);
    }

    static void BuildPanel(RectTransform canvas)
    {
        var panel = Top(Rect("MiniPanel", canvas, new Vector2(500, 340)), 20, 600);
        // Keys are node paths from the panel's name down, so renaming a node in the tree below
        // means changing its key here too. An exOperation fetches a component named in the same
        // entry's lComps without a null check, so change the two together.
        var styles = new Dictionary<string, EleStyle>
        {
            ["MiniPanel/img_bg"] = new() { bFillUp = true, lComps = new List<Type> { typeof(Image) }, exOperation = n => n.go!.GetComponent<Image>()!.Color = new Color(0.18f, 0.2f, 0.26f) },
            ["MiniPanel/ContentLayout"] = new()
            {
                bFillUp = true,
                lComps = new List<Type> { typeof(VerticalLayoutGroup) },
                exOperation = n =>
                {
                    var g = n.go!.GetComponent<VerticalLayoutGroup>()!;
                    g.Padding = new Padding(16, 16, 16, 16);
                    g.Spacing = 12;
                    // Padding of 16 on both sides of the 500 width leaves the 468 given to the
                    // children. Five children of 40 with four gaps of 12 take 248 of the 308 left
                    // in height; without this line the spare 60 would be shared out among them.
                    g.ForceExpandHeight = false;
                },
            },
            ["MiniPanel/ContentLayout/SliderLayout"] = new() { size = new Vector2(468, 40), lComps = new List<Type> { typeof(LayoutElement) }, exOperation = n => n.go!.GetComponent<LayoutElement>()!.PreferredHeight = 40 },
            ["MiniPanel/ContentLayout/*"] = new() { size = new Vector2(468, 40), lComps = new List<Type> { typeof(LayoutElement) }, exOperation = n => n.go!.GetComponent<LayoutElement>()!.PreferredHeight = 40 },
        };
        // The captions are fixed text and do not follow _rows or _scrollToRow.
        var root = new EleNode("MiniPanel", new EleNode?[]
        {
            new("img_bg"),
            new("ContentLayout", new[]
            {
                EleStyle.LabelPairLayout("Rows:", "10,000", "Rows", 22),
                EleStyle.ButtonLayout("Scroll to 5,000", null, "BtnScroll", new Color(0.3f, 0.6f, 1f), Color.White),
                EleStyle.ToggleLayout("Lock scroll", "Locked", true),
                EleStyle.InputFieldLayout("Filter:", "row"),
                EleStyle.SliderLayout(0.5f),
            }),
        });
        Utils.GenerateExistNode(root, panel, styles);
    }

    /// <summary>
    /// Passing RectTransform to the constructor is what makes the cast of go.Transform valid. A
    /// null parent leaves the object at the root, as for the canvas.
    /// </summary>
    static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = (RectTransform)go.Transform;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>
    /// Negates y because anchored coordinates grow upwards: the panel's (20, 600) becomes (20,
    /// -600), 20 below the list, which ends at 20 + 560 = 580.
    /// </summary>
    static RectTransform Top(RectTransform r, float x, float y)
    {
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0f, 1f);
        r.AnchoredPosition = new Vector2(x, -y);
        return r;
    }
}
