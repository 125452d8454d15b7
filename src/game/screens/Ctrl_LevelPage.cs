using System.Numerics;
using Engine.Scene;
using FW;

namespace hotfix;

/// <summary>
/// One page of the level select: 24 level nodes that its template arranges in a grid. Pages are recycled
/// through <see cref="pools"/> and keep their nodes (with their last contents) for the run.
/// </summary>
public class Ctrl_LevelPage : Component
{
    private const string Template = "ViewLevelPage";
    private const string NodeTemplate = "ViewLevelNode";

    private static readonly NodePool<Ctrl_LevelPage> pool = new();

    /// <summary>The free pages, oldest recycled first.</summary>
    public static List<Ctrl_LevelPage> pools => pool.pools;

    public SceneObject? go;

    /// <summary>Nodes per page.</summary>
    public int count = 24;

    public bool active;
    public List<Ctrl_LevelNode> nodelist = [];

    /// <summary>A page under <paramref name="parent"/>: a free one, or a new one with its nodes; null (logged) when the template is missing.</summary>
    public static Ctrl_LevelPage? getNode(SceneObject parent) =>
        pool.getNode(
            parent,
            Template,
            init: page =>
            {
                page.go = page.SceneObject;
                page.createAllNode();
            }
        );

    public static void recycle(Ctrl_LevelPage node) => pool.recycle(node);

    /// <summary>Makes the page's nodes; a node whose template is missing is left out (logged).</summary>
    public void createAllNode()
    {
        var parent = go ?? SceneObject;
        for (var i = 0; i < count; i++)
        {
            var nodego = FC.Res.getGameObjectSync(NodeTemplate);
            if (nodego is null)
            {
                FC.log("节点模板未找到：" + NodeTemplate);
                return;
            }
            nodego.SetParent(parent, keepWorldPlacement: true);
            nodego.Transform.LocalScale = Vector3.One;
            nodego.Transform.LocalPosition = Vector3.Zero;
            var node = new Ctrl_LevelNode();
            node.tileinit(nodego);
            nodelist.Add(node);
        }
    }

    /// <summary>Gives node i the level i of <paramref name="volist"/>, or none past its end.</summary>
    public void setLevelVO(List<LevelVO> volist)
    {
        ArgumentNullException.ThrowIfNull(volist);
        for (var i = 0; i < nodelist.Count; i++)
        {
            nodelist[i].setTable(i < volist.Count ? volist[i] : null);
        }
    }

    public void changeData()
    {
        foreach (var node in nodelist)
        {
            node.changeData();
        }
    }

    public void init(SceneObject go)
    {
        this.go = go;
        createAllNode();
    }

    public void clear() { }

    public void SetActive(bool active)
    {
        go?.SetActive(active);
        this.active = active;
    }

    /// <summary>Forgets the free pages (a new run in the same process, e.g. tests).</summary>
    internal static void Reset() => pool.Reset();
}
