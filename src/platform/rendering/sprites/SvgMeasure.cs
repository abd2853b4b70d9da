/*
 * Walks the drawing commands of an SVG's picture as a canvas would, tracking the matrix and the
 * clip, and joins the clipped box of each painted path into m_Bounds. Nested pictures are visited
 * with the matrix and clip of the moment. The result is in the cut-out's page coordinates, which
 * SvgGroup shifts back to the pivot.
 */
using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Kestrelvane.Duskwarden.Platform;

/// <summary>Finds the box around everything an SVG paints, strokes, clips and blurs included, without painting it.</summary>
internal sealed class SvgMeasure(SkiaModel converter)
{
    private SKRect? m_Bounds;

    /// <summary>Null when nothing is painted.</summary>
    public static SKRect? Bounds(SKSvg svg)
    {
        var measure = new SvgMeasure(svg.SkiaModel);
        measure.Visit(svg.Model, SKMatrix.Identity, SKRect.Create(2 * SvgFile.PageReach, 2 * SvgFile.PageReach));
        return measure.m_Bounds;
    }

    private void Visit(Model.SKPicture? picture, SKMatrix matrix, SKRect clip)
    {
        var saved = new Stack<(SKMatrix, SKRect)>();
        foreach (var command in picture?.Commands ?? [])
        {
            switch (command)
            {
                case Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand:
                    saved.Push((matrix, clip));
                    // A filter such as a blur can paint beyond the shapes in its layer, so the
                    // layer's whole region counts, or the whole clip if it names none.
                    if (command is Model.SaveLayerCanvasCommand { Paint.ImageFilter: not null } layer)
                    {
                        Include(layer.Bounds is { } region ? matrix.MapRect(converter.ToSKRect(region)) : clip, clip);
                    }

                    break;
                case Model.RestoreCanvasCommand:
                    (matrix, clip) = saved.Pop();
                    break;
                case Model.SetMatrixCanvasCommand set:
                    matrix = matrix.PreConcat(converter.ToSKMatrix(set.DeltaMatrix));
                    break;
                case Model.ClipRectCanvasCommand box:
                    // Clips are kept as upright boxes, so a rotated one counts as the larger box
                    // around it.
                    clip.Intersect(matrix.MapRect(converter.ToSKRect(box.Rect)));
                    break;
                case Model.ClipPathCanvasCommand { ClipPath: { } outline } when converter.ToSKPath(outline) is { } shape:
                    clip.Intersect(BoundsOf(shape, matrix));
                    break;
                case Model.DrawPictureCanvasCommand nested:
                    Visit(nested.Picture, matrix, clip);
                    break;
                case Model.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }:
                    Include(BoundsOf(Painted(path, paint), matrix), clip);
                    break;
            }
        }
    }

    /// <summary>
    /// Transforms the path in place and disposes it, so callers must hand over a path of their own.
    /// </summary>
    private static SKRect BoundsOf(SKPath shape, SKMatrix matrix)
    {
        using (shape)
        {
            shape.Transform(matrix);
            return shape.TightBounds;
        }
    }

    private SKPath Painted(Model.SKPath path, Model.SKPaint paint)
    {
        using var shape = converter.ToSKPath(path);
        using var brush = converter.ToSKPaint(paint);
        return brush?.GetFillPath(shape) ?? new SKPath(shape);
    }

    private void Include(SKRect box, SKRect clip)
    {
        box.Intersect(clip);
        if (box.Width > 0 && box.Height > 0)
        {
            // The first box is joined with itself; starting from an empty rectangle would stretch
            // the bounds to the page's corner.
            m_Bounds = SKRect.Union(m_Bounds ?? box, box);
        }
    }
}
