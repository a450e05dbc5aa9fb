/*
 * Builds one canvas whose grid holds all the elements, then times single steps of the headless
 * host over it. Setup, Frame and Cleanup share the host, and Setup and Cleanup also set the static
 * draw-list switch, which outlives the host and so is turned off again at the end.
 */
using BenchmarkDotNet.Attributes;

namespace CasualQuiz.Bench;

/// <summary>One headless frame of a canvas with 500 elements (half images, half texts), with and without the draw list.</summary>
[MemoryDiagnoser]
public class CanvasBench
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool BuildDrawList;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var grid = new GameObject("Grid", typeof(RectTransform));
            grid.transform.SetParent(canvas.transform, false);
            var layout = grid.AddComponent<GridLayoutGroup>();
            layout.cellSize = new Vector2(100, 60);
            layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            layout.constraintCount = 10;
            // Ten fixed columns turn the 500 cells into 50 rows; even indexes get an image and odd
            // ones a text, 250 of each.
            for (int i = 0; i < 500; i++)
            {
                var cell = new GameObject("Cell" + i, typeof(RectTransform));
                cell.transform.SetParent(grid.transform, false);
                if (i % 2 == 0) cell.AddComponent<Image>().color = new Color(0.2f, 0.6f, 1f);
                else cell.AddComponent<Text>().text = "Item " + i;
            }
        });
        DrawList.Enabled = BuildDrawList;
        // These frames run with the draw list already in its chosen state, so the work of the
        // first frames stays out of the measurement.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        DrawList.Enabled = false;
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
