// Writes the pages that the game opens in the player's browser: each page of pages/ once for every table of locales/,
// with that language's texts, into <output folder>/pages/CODE/, in the frame of pages/layout.html and titled by its
// first heading. A text that a table lacks is the English. In a text, `this` becomes code.
// Usage: node pages.mjs <output folder>
import { mkdirSync, readdirSync, readFileSync, rmSync, writeFileSync } from 'node:fs';
import { basename, dirname, join } from 'node:path';
import { fileURLToPath } from 'node:url';

const here = dirname(fileURLToPath(import.meta.url));
const output = join(process.argv[2], 'pages');
const read = (...path) => readFileSync(join(here, ...path), 'utf8');

const escape = text => text.replace(/&/g, '&amp;').replace(/</g, '&lt;').replace(/>/g, '&gt;').replace(/"/g, '&quot;');
const markup = text => escape(text).replace(/`([^`]*)`/g, '<code>$1</code>');

const english = JSON.parse(read('locales', 'en.json'));
const style = read('pages', 'page.css').trim();
const layout = read('pages', 'layout.html');
const templates = readdirSync(join(here, 'pages')).filter(file => file.endsWith('.html') && file !== 'layout.html');

rmSync(output, { recursive: true, force: true });
for (const table of readdirSync(join(here, 'locales')).filter(file => file.endsWith('.json'))) {
  const code = basename(table, '.json');
  const texts = { ...english, ...JSON.parse(read('locales', table)) };
  mkdirSync(join(output, code), { recursive: true });
  for (const template of templates) {
    const body = read('pages', template).replace(/\{\{([\w.]+)\}\}/g, (_, key) => {
      if (!(key in texts)) {
        console.error(`assets: error : pages/${template} names the text '${key}', which locales/en.json lacks.`);
        process.exit(1);
      }
      return markup(texts[key]);
    });
    const heading = body.match(/<h1>(.*?)<\/h1>/)[1].replace(/<[^>]*>/g, '');
    const title = heading === 'Orvane' ? heading : `Orvane: ${heading}`;
    const fill = { lang: code, title, style, body };
    writeFileSync(join(output, code, template), layout.replace(/\{\{(\w+)\}\}/g, (_, key) => fill[key]));
  }
}
