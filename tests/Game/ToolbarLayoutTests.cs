/*
 * Checks the toolbar's sizing rule as plain arithmetic, then in the first scene with eight extra
 * buttons. The scene test reads the laid-out rectangles after two steps.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The first scene's toolbar takes any number of buttons.</summary>
public sealed class ToolbarLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Rect Rectangulo(RectTransform r)
    {
        // Corners run clockwise from bottom left, so 0 and 2 are opposite and give the minimum and
        // maximum.
        var esquinas = new Vector3[4];
        r.GetWorldCorners(esquinas);
        return Rect.MinMaxRect(esquinas[0].x, esquinas[0].y, esquinas[2].x, esquinas[2].y);
    }

    [Theory]
    [InlineData(8, 8, 108f)]
    [InlineData(11, 11, 82.91f)]
    [InlineData(14, 7, 108f)]
    [InlineData(30, 10, 92.4f)]
    public void ButtonsShrinkToFitThenWrapIntoEvenRows(int cuenta, int porFila, float lado)
    {
        // Width 1032, sizes 108 down to 80, gap 12. Eleven buttons: (1032 - 120) / 11 = 82.91.
        // Fourteen would get 62.6, below 80, so they split into two rows of 7 at full size. Thirty
        // need three rows of 10: (1032 - 108) / 10 = 92.4.
        var (fila, tamano) = BarraAjustable.Medidas(cuenta, 1032f, 108f, 80f, 12f);
        Assert.Equal(porFila, fila);
        Assert.Equal(lado, tamano, 1);
    }

    [Fact]
    public void ButtonsAddedToTheFirstScenesToolbarStayInsideThePageAndClearOfEachOther()
    {
        GameScenes.RegisterAll();
        _host.OpenMenu();
        var toolbar = GameObject.Find("Canvas/PanelInicio/" + InicioShell.NombreToolbar)!;
        var logo = (RectTransform)GameObject.Find("Canvas/PanelInicio/Titulo")!.transform;
        float logoTop = logo.offsetMax.y;
        for (int i = 0; i < 8; i++)
            UiNode.Wrap(toolbar).Child("Extra" + i).Box(0.5f, 0.5f, 108, 108).Image(UiStyle.Card);
        _host.Step(2);

        var barra = toolbar.GetComponent<BarraAjustable>()!;
        Assert.Equal(2, barra.Filas);
        var rects = new List<Rect>();
        foreach (Transform hijo in toolbar.transform)
        {
            var r = Rectangulo((RectTransform)hijo);
            Assert.InRange(r.xMin, 0f, 1080f);
            Assert.InRange(r.xMax, 0f, 1080f);
            // Comparing with the earlier rectangles alone still covers every pair.
            Assert.DoesNotContain(rects, o => o.Overlaps(r));
            rects.Add(r);
        }
        Assert.True(logo.offsetMax.y < logoTop, "the second row takes its height from the logo");
    }
}
