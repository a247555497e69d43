using System;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvik.Bench;

/// <summary>
/// The second yardstick of the sprite frame, in a process of its own: the same 10,000 sprites with the same tint and
/// blending through another game library's sprite batch, frames timed alike (batches of frames, the best kept).
/// </summary>
sealed class SpriteBatchYardstick : Game
{
    readonly GraphicsDeviceManager device;
    SpriteBatch? batch;
    Texture2D? sprite;
    int frame;
    long batchStart;
    double best = double.MaxValue;

    SpriteBatchYardstick()
    {
        device = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = SpriteFrame.Width,
            PreferredBackBufferHeight = SpriteFrame.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public static int RunYardstick()
    {
        using var game = new SpriteBatchYardstick();
        game.Run();
        if (game.best == double.MaxValue)
            return 1;
        Console.WriteLine("ms " + game.best.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, 16, 16);
        var white = new Color[16 * 16];
        Array.Fill(white, Color.White);
        sprite.SetData(white);
    }

    protected override void Draw(GameTime gameTime)
    {
        // A batch's clock starts at the start of its first frame and stops at the start of the frame after its last,
        // so it holds the frames' presentation too.
        var timed = frame - SpriteFrame.WarmFrames;
        if (timed >= 0 && timed % SpriteFrame.FramesPerBatch == 0)
        {
            var now = Stopwatch.GetTimestamp();
            if (timed > 0)
                best = Math.Min(best, Stopwatch.GetElapsedTime(batchStart, now).TotalMilliseconds / SpriteFrame.FramesPerBatch);
            batchStart = now;
            if (timed == SpriteFrame.Batches * SpriteFrame.FramesPerBatch)
            {
                Exit();
                return;
            }
        }
        frame++;
        GraphicsDevice.Clear(Color.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp);
        var tint = new Color(255, 255, 255, 200);
        for (var i = 0; i < SpriteFrame.Sprites; i++)
            batch.Draw(sprite!, new Vector2(SpriteFrame.X(i), SpriteFrame.Y(i)), tint);
        batch.End();
    }
}
