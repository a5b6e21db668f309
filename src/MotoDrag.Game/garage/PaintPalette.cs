namespace MotoDrag.Game.garage;

/// <summary>One paint swatch: the main-colour and second-colour buttons and the colour each one paints.</summary>
public sealed record Swatch(string Name, string MainButton, string SecondButton, Rgb Main, Rgb Second);

/// <summary>The eight colours of the paint panels and the paint every bike starts with.</summary>
public static class PaintPalette
{
    public static readonly Swatch[] Swatches =
    {
        new("blue", "boton_azul", "boton_azul2", new(0, 37, 255), new(0, 37, 255)),
        new("red", "boton_rojo", "boton_rojo2", new(253, 0, 0), new(189, 0, 0)),
        new("orange", "boton_naranja", "boton_naranja2", new(255, 65, 7), new(255, 65, 7)),
        new("green", "boton_verde", "boton_verde2", new(63, 255, 51), new(63, 255, 51)),
        new("yellow", "boton_amarillo", "boton_amarillo2", new(255, 208, 0), new(255, 208, 0)),
        new("purple", "boton_morado", "boton_morado2", new(79, 30, 76), new(79, 30, 76)),
        new("white", "boton_blanco", "boton_blanco2", new(255, 255, 255), new(255, 255, 255)),
        new("black", "boton_negro", "boton_negro2", new(0, 0, 0), new(0, 0, 0)),
    };

    /// <summary>Main and second colour of "moto1" to "moto9", stored once on the first garage start.</summary>
    public static readonly (Rgb Main, Rgb Second)[] Initial =
    {
        (new(253, 0, 0), new(169, 169, 169)),
        (new(0, 0, 0), new(0, 0, 0)),
        (new(253, 0, 0), new(189, 0, 0)),
        (new(255, 255, 255), new(255, 255, 255)),
        (new(0, 0, 0), new(255, 255, 255)),
        (new(253, 0, 0), new(255, 255, 255)),
        (new(253, 0, 0), new(255, 255, 255)),
        (new(0, 37, 255), new(255, 255, 255)),
        (new(253, 0, 0), new(255, 255, 255)),
    };
}
